using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Carrom.Desktop;

/// <summary>
/// Ends the game as closing its window would when the display goes away: the window destroyed from outside, or the
/// display server gone. The X library ends the process at once when its connection breaks, so the game is paused, saved
/// and quit from inside the library's report, with one clear line, before the process ends.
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
            && NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setHandler))
        {
            _game = game;
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int>, IntPtr>)setHandler)(&OnLost);
        }
    }

    // The library ends the process if this returns, and nothing that draws can be used any more, so the game alone is
    // ended here. The folder's lock goes with the process.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLost(IntPtr display)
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
}
