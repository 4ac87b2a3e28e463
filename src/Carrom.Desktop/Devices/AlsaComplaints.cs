using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Carrom.Desktop;

/// <summary>
/// Keeps Linux's sound library from printing its own lines when there is no sound card. The game says so once, in its log,
/// and plays silently.
/// </summary>
internal static unsafe class AlsaComplaints
{
    private const string Library = "libasound.so.2";

    /// <summary>Call before the sound device is opened. Does nothing where the library is missing.</summary>
    public static void Silence()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad(Library, out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Ignore);
        }
    }

    // The library's handler also takes the format's arguments, which go unread here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
