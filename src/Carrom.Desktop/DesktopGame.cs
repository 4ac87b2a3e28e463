/*
 * Owns the desktop process's main loop, from opening SDL and the window to disposing of them. Run
 * builds everything in order, shows the splash and then calls Step until the game asks to quit or
 * a signal is raised. Step waits until a frame is due, drains the system's events, and then
 * advances the game, draws it and lets the cursor and text input follow. While the game is paused,
 * only events are handled.
 */
using System.Diagnostics;
using System.Globalization;
using Carrom.App;
using Carrom.Platform;

namespace Carrom.Desktop;

/// <summary>Runs the game in a window until it, the player or the system ends it.</summary>
internal sealed unsafe class DesktopGame(GameLoop loop, GameWindow window, InputDevices input)
{
    /// <summary>
    /// Bounds the wait while paused, since Run looks at the signals only between steps: one raised
    /// then is noticed within about a tenth of a second.
    /// </summary>
    private const int MinimisedPollMilliseconds = 100;

    private readonly FramePacer _pacer = new();
    private readonly Stopwatch _time = Stopwatch.StartNew();
    private readonly FrameWait _wait = FrameWait.OfSdl();

    public static void Run(CommandLine commandLine, RendererProbe? probe)
    {
        // Disposed of in reverse: the game saves while the signals are still caught and before anything native goes.
        using var signals = new QuitSignals();
        using var sdl = new SdlLibrary();
        using var window = new GameWindow(commandLine.WindowSize, commandLine.Drawing, probe?.Renderer());
        using var loop = CarromApp.Create(CreateLaunch(commandLine));
        // This and the speaker take the current input queue and mixer when they are constructed,
        // so both come after the game is created. Being declared later, they also go first, and
        // the sound thread has stopped reading the mixer before the game is disposed of.
        using var input = new InputDevices(window);
        using var speaker = new Speaker();

        Log.Info($"Drawing with {window.DrawingPath}.");
        CarromApp.ShowSplash();
        window.SetIcon(ContentPackage.Current.Resolve<Sprite>("app_icon"));
        window.Show();
        DisplayLoss.QuitOnLoss(loop);
        var game = new DesktopGame(loop, window, input);
        while (!loop.IsQuitRequested && !signals.IsRaised)
        {
            game.Step();
        }

        Log.Info("Quitting.");
    }

    private static Launch CreateLaunch(CommandLine commandLine) =>
        new(new DataFolders(commandLine.DataFolder), TimeProvider.System, Random.Shared.Next())
        {
            Device = CultureInfo.CurrentUICulture.Name is { Length: > 0 } culture ? new Device { CultureName = culture } : new Device(),
            Services = services => services.Add<ISystemOpener>(() => new SystemOpener()),
            LogSink = entry =>
            {
                if (commandLine.IsVerbose || entry.Level >= LogLevel.Error)
                {
                    Console.Error.WriteLine(entry);
                }
            },
        };

    private void Step()
    {
        if (loop.IsPaused)
        {
            // With null for the event, SDL leaves what arrived in the queue, where HandleEvents
            // then finds it.
            SDL_WaitEventTimeout(null, MinimisedPollMilliseconds);
        }
        else
        {
            _wait.For(_pacer.SecondsUntilDue(_time.Elapsed.TotalSeconds));
        }

        HandleEvents();
        // Asked again because the events just handled may have paused or resumed the game.
        if (!loop.IsPaused)
        {
            loop.Frame(_pacer.BeginFrame(_time.Elapsed.TotalSeconds) * Clock.FixedDelta);
            window.Draw();
            input.FollowGame();
        }
    }

    private void HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                loop.RequestQuit();
            }
            else if (!WindowEvents.Handle(loop, next.Type))
            {
                input.Handle(next);
            }
        }
    }
}
