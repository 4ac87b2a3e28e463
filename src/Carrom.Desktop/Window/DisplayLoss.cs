using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Carrom.Desktop;

/// <summary>
/// Ends the game as closing its window would when the display goes away: the window destroyed from outside, or the
/// display server gone. The X library ends the process at once when its connection breaks, and by default also on an
/// error in a request, as when the window was destroyed while the connection lives on; so the game is paused, saved and
/// quit from inside the library's report, with one clear line, before the process ends.
/// </summary>
internal static unsafe class DisplayLoss
{
    private const string Library = "libX11.so.6";
    private const int LostDisplayExitCode = 1;

    private static GameLoop? _game;

    /// <summary>Call once the window is open. Does nothing but on the X display server.</summary>
    public static void QuitOnLoss(GameLoop game)
    {
        if (OperatingSystem.IsLinux()
            && SDL_GetCurrentVideoDriver() == "x11"
            && NativeLibrary.TryLoad(Library, out var library)
            && NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setHandler)
            && NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setErrorHandler))
        {
            _game = game;
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int>, IntPtr>)setHandler)(&OnLost);
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>, IntPtr>)setErrorHandler)(&OnError);
        }
    }

    // The library's own handler prints the error and ends the process; this one saves the game first.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, ErrorEvent* error)
    {
        Console.Error.WriteLine($"The display refused a request of the game's (error {error->ErrorCode}, request {error->RequestCode}.{error->MinorCode}).");
        return Quit();
    }

    // The library ends the process if this returns, and nothing that draws can be used any more, so the game alone is
    // ended here. The folder's lock goes with the process.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLost(IntPtr display) => Quit();

    private static int Quit()
    {
        Console.Error.WriteLine("Carrom lost its display, so it saved the game and quit.");
        try
        {
            _game?.Dispose();
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"Saving the game failed: {exception.Message}");
        }

        Environment.Exit(LostDisplayExitCode);
        return LostDisplayExitCode;
    }

    // The X library's report of an error in a request.
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public UIntPtr ResourceId;
        public UIntPtr Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
