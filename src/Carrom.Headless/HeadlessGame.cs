using Carrom.App;
using Carrom.Game.Core;
using Carrom.Platform;

namespace Carrom.Headless;

/// <summary>
/// The real game without a window, on a virtual clock. While it lives it is the calling thread's current game, so the caller
/// may use managers and <see cref="Scene"/> directly. Callers stay synchronous: see <see cref="Await(Task, float)"/>.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    private readonly GameOptions _options;
    private readonly VirtualClock _clock;
    private readonly LogWatch _log = new();
    private int _starts;

    private HeadlessGame(GameOptions options)
    {
        _options = options;
        _clock = new VirtualClock(options.StartTime, options.TimeZone);
        Folders = new DataFolders(options.DataFolder ?? Directory.CreateTempSubdirectory("carrom-").FullName);
        Loop = CreateLoop();
    }

    /// <summary>The running game, made current on the calling thread; a restart replaces it.</summary>
    public GameLoop Loop
    {
        get
        {
            field.MakeCurrent();
            return field;
        }
        private set;
    }

    public DataFolders Folders { get; }

    /// <summary>Everything logged since the first start.</summary>
    public IReadOnlyCollection<LogEntry> LogEntries => _log.Entries;

    /// <summary>The links, mails and copied texts that the game handed to the system.</summary>
    public RecordingOpener Opener => (RecordingOpener)Loop.Host.Services.Get<ISystemOpener>();

    /// <summary>The ad stand-in: the card on the screen, and switches that make it fail.</summary>
    public LocalAdNetwork Ads => Loop.Host.Services.Get<LocalAdNetwork>();

    /// <summary>Starts the game on its splash; no frame has run yet.</summary>
    public static HeadlessGame Start(GameOptions? options = null)
    {
        var game = new HeadlessGame(options ?? new GameOptions());
        game.StorePreferences();
        game.ShowFirstScene();
        return game;
    }

    /// <summary>Starts the game in an empty scene, with its content and services but no manager initialised.</summary>
    public static HeadlessGame StartEmpty(GameOptions? options = null) => Start((options ?? new GameOptions()) with { SkipsSplash = true });

    /// <summary>Quits as closing the window does and starts again on the same data folder.</summary>
    /// <param name="away">How much time passes in between.</param>
    /// <param name="whileStopped">Runs in between, with no game; the place to damage or delete a save.</param>
    public void Restart(TimeSpan away = default, Action? whileStopped = null)
    {
        Loop.Dispose();
        whileStopped?.Invoke();
        _clock.Pass(away);
        Loop = CreateLoop();
        ShowFirstScene();
        _log.ThrowIfAnyLogged();
    }

    /// <summary>
    /// Ends the game as a kill or a lost power supply would, between two frames, with nothing paused, saved or quit, and
    /// starts again on what it left on disk.
    /// </summary>
    public void Kill(TimeSpan away = default)
    {
        _clock.Pass(away);
        Loop = CreateLoop();
        ShowFirstScene();
        _log.ThrowIfAnyLogged();
    }

    /// <summary>Minimises the game and brings it back after a time.</summary>
    public void Pause(TimeSpan away = default)
    {
        Loop.IsPaused = true;
        _clock.Pass(away);
        Loop.IsPaused = false;
        Frames();
    }

    /// <summary>Sets the device's date and time forwards or back, as its owner could.</summary>
    public void MoveCalendar(TimeSpan by) => _clock.MoveCalendar(by);

    /// <summary>Runs steps in which the game must log an exception of this type, and returns the first.</summary>
    public T ExpectException<T>(Action steps)
        where T : Exception => _log.Expect<T>(steps);

    public void Dispose()
    {
        Loop.Dispose();
        _surface?.Dispose();
        if (_options.DataFolder is null && Directory.Exists(Folders.Root))
        {
            Directory.Delete(Folders.Root, recursive: true);
        }

        _log.ThrowIfAnyLogged();
    }

    private GameLoop CreateLoop() => CarromApp.Create(new Launch(Folders, _clock, _options.Seed + _starts++)
    {
        Device = new Device { CultureName = _options.Language == DeviceLanguage.Hindi ? "hi-IN" : "en-US" },
        RunsWorkInline = true,
        Settings = _options.Settings,
        Services = AdjustServices,
        LogSink = _log.Write,
        BeforeRename = _options.BeforeRename,
    });

    private void AdjustServices(ServiceRegistry services)
    {
        if (_options.OnlyRewardedAds)
        {
            services.Get<LocalAdNetwork>().Unfilled.UnionWith([AdKind.Interstitial, AdKind.AppOpen, AdKind.Banner]);
        }

        _options.Services?.Invoke(services);
    }

    private void ShowFirstScene()
    {
        if (_options.SkipsSplash)
        {
            // Queued events and analytics need the dispatcher that the splash would have brought.
            new Node(nameof(MainThreadCall)).Add<MainThreadCall>();
        }
        else
        {
            CarromApp.ShowSplash();
        }
    }

    private void StorePreferences()
    {
        foreach (var (key, value) in _options.Preferences)
        {
            switch (value)
            {
                case int number:
                    Preferences.SetInt(key, number);
                    break;
                case float number:
                    Preferences.SetFloat(key, number);
                    break;
                case string text:
                    Preferences.SetString(key, text);
                    break;
                default:
                    throw new ArgumentException($"The preference \"{key}\" is neither an int, a float nor a string.");
            }
        }
    }
}
