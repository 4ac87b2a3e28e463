using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Carrom.Engine;

/// <summary>One running game: it owns the scene, the clock and every manager, and the host steps it frame by frame.</summary>
public sealed class GameLoop : IDisposable
{
    private static readonly AsyncLocal<GameLoop?> Ambient = new();

    private readonly MainThreadContext _context = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Dictionary<Type, object> _shared = [];
    private readonly List<IFrameSystem> _systems = [];
    private int _holds;
    private bool _isDisposed;
    private bool _isPaused;
    private volatile bool _isSilenced;
#if DEBUG
    // What the debug build checks of the promise that only the game's thread asks for a shared instance, makes the game current or
    // asks whether it is paused; a release build keeps none of it.
    private Thread _thread = Thread.CurrentThread;
    private readonly ThreadLocal<bool> _madeCurrentHere = new();
    private readonly List<Type> _making = [];
    private int _inlineWork;
#endif

    /// <summary>Starts a game with an empty scene and makes it the current one of the calling thread.</summary>
    public GameLoop(GameHost host)
    {
        Host = host;
        Random = new RandomSources(host.Seed);
        MakeCurrent();
        Scenes = new SceneTree(this);
    }

    internal event Action<LogEntry>? LogWritten;

    /// <summary>The game that the calling code belongs to; it follows the code across <c>await</c> and into worker threads.</summary>
    public static GameLoop Current => Ambient.Value ?? throw new InvalidOperationException("No game is running here.");

    public static GameLoop? CurrentOrNull => Ambient.Value;

    public GameHost Host { get; }

    /// <summary>Whether the game asked to end; the host then disposes of it.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Whether game time stands still under an overlay; see <see cref="Hold"/>.</summary>
    public bool IsHeld => _holds > 0;

    /// <summary>Set by the host while the game is in the background: components are told, and frames do nothing. Main thread only.</summary>
    public bool IsPaused
    {
        get
        {
            CheckGameThread(null);
            return _isPaused;
        }

        set
        {
            CheckGameThread(null);
            if (_isPaused == value)
            {
                return;
            }

            _isPaused = value;
            _isSilenced = value || IsHeld;
            MakeCurrent();
            Scenes.ForEachCreatedComponent(component => component.RaisePause(value));
        }
    }

    /// <summary>Whether the game is paused or held, as any thread may ask: the sound, which plays on a thread of its own, falls silent.</summary>
    internal bool IsSilenced => _isSilenced;

    internal LogLevel MinimumLogLevel { get; set; }

    internal FrameClock Clock { get; } = new();

    internal RandomSources Random { get; }

    internal ComponentSchedule Schedule { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal SceneTree Scenes { get; }

    internal ConcurrentDictionary<object, object?> PerGameValues { get; } = new();

    /// <summary>
    /// The game's one instance of a type, made on first use and disposed of with the game. Main thread only, and the type's
    /// constructor must not ask for its own instance: a debug build throws on either.
    /// </summary>
    public T Shared<T>()
        where T : class
    {
        CheckGameThread(typeof(T));
        if (_shared.TryGetValue(typeof(T), out object? existing))
        {
            return (T)existing;
        }

#if DEBUG
        if (_making.Contains(typeof(T)))
        {
            // The constructor that asks may be another's that the first one asked for: name the whole round.
            string round = string.Join(" → ", _making.SkipWhile(type => type != typeof(T)).Append(typeof(T)).Select(type => type.Name));
            throw new InvalidOperationException(
                $"The constructor of {_making[^1].Name} asks for the game's {typeof(T).Name}, which it is still making ({round}): ask for it where it is used instead.");
        }

        _making.Add(typeof(T));
        try
        {
            return Make<T>();
        }
        finally
        {
            _making.RemoveAt(_making.Count - 1);
        }
#else
        return Make<T>();
#endif
    }

    /// <summary>Runs an action on the game's thread at the start of the next frame. Safe on any thread.</summary>
    public void Post(Action action) => _context.Queue(static state => ((Action)state!)(), action);

    /// <summary>Stops game time, and everything outside <see cref="Scene.Overlay"/>, until the matching <see cref="Release"/>.</summary>
    public void Hold()
    {
        _holds++;
        _isSilenced = true;
    }

    public void Release()
    {
        _holds = Math.Max(0, _holds - 1);
        _isSilenced = IsHeld || _isPaused;
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Makes this the current game of the calling thread; only a thread that runs several games needs to ask.</summary>
    public void MakeCurrent()
    {
#if DEBUG
        // Work handed to another thread carries the game with it, but the game's thread stays the one it came from.
        if (_inlineWork > 0 || Thread.CurrentThread != _thread && Ambient.Value == this && !_madeCurrentHere.Value)
        {
            throw new InvalidOperationException(
                $"The game was made current on thread {Environment.CurrentManagedThreadId}, which works for it; only the game's thread may make it current.");
        }

        _thread = Thread.CurrentThread;
        _madeCurrentHere.Value = true;
#endif
        if (Ambient.Value != this)
        {
            Ambient.Value = this;
        }

        MainThreadContext.Install(_context);
    }

    /// <summary>Advances the game by one frame. Drawing is the host's own next step.</summary>
    public void Frame(float elapsedSeconds)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        if (_isPaused)
        {
            return;
        }

        MakeCurrent();
        Clock.Advance(elapsedSeconds, IsHeld);
        if (IsHeld)
        {
            RunOverlayFrame();
        }
        else
        {
            RunGameFrame();
        }

        Scenes.EndFrame(maySwitch: !IsHeld);
        Schedule.RunStarts();
        Tick(FramePhase.Layout);
    }

    /// <summary>Ends the game as a phone would: pause, quit, then the destruction of every object and manager.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        MakeCurrent();
        IsPaused = true;
        Scenes.ForEachCreatedComponent(static component => component.RaiseQuit());
        Scenes.DestroyAll();
        foreach (var disposable in _shared.Values.Reverse().Concat(Host.Services.Created).OfType<IDisposable>().Distinct().ToArray())
        {
            Log.Guard(disposable.Dispose);
        }

        _isDisposed = true;
        Ambient.Value = null;
        MainThreadContext.Install(_outerContext is MainThreadContext ? null : _outerContext);
    }

    private T Make<T>()
        where T : class
    {
        const BindingFlags AnyConstructor =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        var created = (T)Activator.CreateInstance(typeof(T), AnyConstructor, null, null, null)!;
        _shared[typeof(T)] = created;
        if (created is IFrameSystem system)
        {
            _systems.Add(system);
        }

        return created;
    }

#if DEBUG
    /// <summary>
    /// Marks background work that a host runs on the game's thread, where a debug build treats it as the worker thread that it is
    /// elsewhere; see <see cref="GameHost.RunsWorkInline"/>.
    /// </summary>
    internal void EnterInlineWork(bool entering) => _inlineWork += entering ? 1 : -1;
#endif

    // The shared instances sit in a plain dictionary, which another thread would corrupt, and the pause is the game thread's to read;
    // the game's thread is the one that last made the game current, outside background work.
    [Conditional("DEBUG")]
    private void CheckGameThread(Type? asked)
    {
#if DEBUG
        if (Thread.CurrentThread != _thread || _inlineWork > 0)
        {
            throw new InvalidOperationException(asked is null
                ? $"The game's pause was read or set on thread {Environment.CurrentManagedThreadId}; only the game's thread may pause the game or ask whether it is."
                : $"The game's {asked.Name} was asked for on thread {Environment.CurrentManagedThreadId}; only the game's thread may ask for a shared instance.");
        }
#endif
    }

    internal void WriteLog(LogEntry entry)
    {
        Host.LogSink?.Invoke(entry);
        if (entry.Level >= MinimumLogLevel)
        {
            LogWritten?.Invoke(entry);
        }
    }

    private void RunGameFrame()
    {
        _context.RunPosted();
        Schedule.RunStarts();
        Tick(FramePhase.Input);
        while (Clock.TakeFixedTick())
        {
            Schedule.RunFixedTick();
        }

        Schedule.RunFrame(overlayOnly: false);
        Routines.RunFrame(Clock);
        Tick(FramePhase.Tweens);
        Schedule.RunStarts();
        Tick(FramePhase.Clips);
        Schedule.RunLateFrame();
        Routines.RunEndOfFrame(Clock);
    }

    private void RunOverlayFrame()
    {
        Tick(FramePhase.Input);
        Schedule.RunFrame(overlayOnly: true);
        Tick(FramePhase.Tweens);
        Tick(FramePhase.Clips);
    }

    private void Tick(FramePhase phase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].Phase == phase)
            {
                Log.Guard(_systems[i], static system => system.Tick());
            }
        }
    }
}
