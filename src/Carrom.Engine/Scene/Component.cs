namespace Carrom.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>. A failure in one of its steps is logged and the frame goes on.</summary>
public abstract class Component : ILifetime
{
    private List<Routine>? _routines;
    private Action? _whenDestroyed;
    private bool _isCreated;
    private bool _isLive;
    private bool _isDestroyed;

    /// <summary>The node this component sits on; not yet set in a constructor or a field initialiser.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no start, frame or tick steps.</summary>
    [Bind]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Whether the component is enabled and its node is active in the scene.</summary>
    public bool IsLive => _isLive;

    public bool IsDestroyed => _isDestroyed || Node.IsDestroyed;

    /// <summary>Lower values get their frame and tick steps first; equal ones run in the order they started.</summary>
    protected internal virtual int StepOrder => 0;

    internal bool IsStarted { get; private set; }

    /// <summary>Removes this component, and only it, from its node: disabled at once, destroyed at the frame's end.</summary>
    public void Remove()
    {
        if (!IsDestroyed)
        {
            _isDestroyed = true;
            RefreshState();
            Node.Loop.Scenes.RemoveAtFrameEnd(this);
        }
    }

    /// <summary>Runs a routine up to its first wait. It stops when the node becomes inactive or the component is destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Yield> steps)
    {
        var routine = new Routine(steps, () => !IsDestroyed && Node.IsActiveInScene);
        (_routines ??= []).RemoveAll(static earlier => !earlier.IsRunning);
        _routines.Add(routine);
        return Node.Loop.Routines.Start(routine, Node.Loop.Clock);
    }

    public void StopRoutines() => _routines?.ForEach(static routine => routine.Stop());

    /// <summary>Runs a clean-up after <see cref="OnDestroy"/>, even if the component was never created; at once if it is gone.</summary>
    public void WhenDestroyed(Action cleanUp)
    {
        if (IsDestroyed)
        {
            cleanUp();
        }
        else
        {
            _whenDestroyed += cleanUp;
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Runs once, inside instantiation or at the node's first activation, with every template field bound.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once before the first frame in which the component is live, so an opener can set fields first.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs sixty times a second of game time, before the frame steps.</summary>
    protected virtual void OnFixedTick() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after the frame's routines, tweens and clips.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>The game went to the background, or came back.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs at the end of the frame of destruction, and only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs when content is packed, on a bound but never created component; throw a <see cref="ContentException"/>.</summary>
    protected internal virtual void Validate() { }

    internal void RefreshState()
    {
        if (Node is null)
        {
            return;
        }

        if (!Node.IsActiveInScene)
        {
            StopRoutines();
        }
        else if (!_isCreated && !IsDestroyed)
        {
            _isCreated = true;
            Log.Guard(this, static component => component.OnCreate());
        }

        bool isLive = _isCreated && Enabled && !IsDestroyed && Node.IsActiveInScene;
        if (isLive == _isLive)
        {
            return;
        }

        _isLive = isLive;
        if (isLive && !IsStarted)
        {
            Node.Loop.Schedule.QueueStart(this);
        }

        Log.Guard(this, isLive ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void RaiseStart()
    {
        IsStarted = true;
        Log.Guard(this, static component => component.OnStart());
    }

    internal void RaiseFixedTick() => OnFixedTick();

    internal void RaiseFrame() => OnFrame();

    internal void RaiseLateFrame() => OnLateFrame();

    internal void RaisePause(bool paused) => RaiseIfCreated(component => component.OnPause(paused));

    internal void RaiseQuit() => RaiseIfCreated(static component => component.OnQuit());

    internal void RaiseDestroy()
    {
        RaiseIfCreated(static component => component.OnDestroy());
        _isCreated = false;
        Log.Guard(_whenDestroyed);
        _whenDestroyed = null;
    }

    private void RaiseIfCreated(Action<Component> step)
    {
        if (_isCreated)
        {
            Log.Guard(this, step);
        }
    }
}
