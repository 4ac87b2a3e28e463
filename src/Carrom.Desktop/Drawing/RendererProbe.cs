using System.Diagnostics;

namespace Carrom.Desktop;

/// <summary>
/// Asks a short-lived copy of the program what draws the OpenGL here. A driver that draws on the processor keeps its
/// threads and code in a process for as long as the display is open, so asking in the game itself would leave them there.
/// </summary>
internal sealed class RendererProbe : IDisposable
{
    /// <summary>The argument that makes the program print the OpenGL renderer's name and leave.</summary>
    public const string Command = "--name-opengl-renderer";

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    private readonly Process? _copy;

    private RendererProbe(Process? copy) => _copy = copy;

    /// <summary>Starts the copy, which works while the game starts.</summary>
    public static RendererProbe Start()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // Run by the shared host, the copy must be told which program to run.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) is "dotnet" && typeof(RendererProbe).Assembly.Location is { Length: > 0 } program)
        {
            start.ArgumentList.Add(program);
        }

        start.ArgumentList.Add(Command);
        try
        {
            return new RendererProbe(Process.Start(start));
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return new RendererProbe(null);
        }
    }

    /// <summary>What the copy said draws the OpenGL here; null if it found no OpenGL or could not tell in time.</summary>
    public string? Renderer()
    {
        if (_copy is null)
        {
            return null;
        }

        // What it says fits in the pipes, so it is read once it has gone: reading as it goes would start a thread for the
        // rest of the game's life. A copy that says more than that, and so cannot finish, is stopped.
        if (!_copy.WaitForExit(LongestWait))
        {
            _copy.Kill();
            return null;
        }

        _copy.StandardError.ReadToEnd();
        return _copy.ExitCode == 0 && _copy.StandardOutput.ReadToEnd().Trim() is { Length: > 0 } name ? name : null;
    }

    /// <summary>The copy's side: prints the renderer's name, or fails without a word.</summary>
    public static unsafe int Tell()
    {
        try
        {
            using var sdl = new SdlLibrary();
            using var surface = OpenGlSurface.TryOpen(flags => SDL_CreateWindow("Carrom", 1, 1, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN));
            if (surface is not { Renderer.Length: > 0 })
            {
                return 1;
            }

            Console.WriteLine(surface.Renderer);
            return 0;
        }
        catch (StartupException)
        {
            return 1;
        }
    }

    public void Dispose() => _copy?.Dispose();
}
