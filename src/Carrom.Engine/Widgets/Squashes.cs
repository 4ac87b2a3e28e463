namespace Carrom.Engine;

/// <summary>
/// Animates pressed controls. A squash is put on after the frame's logic and lifted before the next frame's input, so that it is
/// drawn, but game code, clips and hit tests never meet it.
/// </summary>
internal sealed class Squashes : IFrameSystem
{
    private const float PressedScale = 0.93f;

    // A wide row would look as if it collapsed, so no edge moves further than this.
    private const float LongestTravelUnits = 12f;
    private const float PressSeconds = 0.05f;
    private const float ReleaseSeconds = 0.12f;

    private readonly List<Squash> _squashes = [];

    public static Squashes Current => GameLoop.Current.Shared<Squashes>();

    public FramePhase Phase => FramePhase.Layout;

    public void Begin(Control control, Node target)
    {
        // The lifting is the input queue's first step.
        _ = InputQueue.Current;
        float depth = _squashes.Find(squash => squash.Target == target)?.Depth ?? 0f;
        _squashes.RemoveAll(squash => squash.Target == target);
        _squashes.Add(new Squash(control, target) { Depth = depth });
    }

    public void Tick()
    {
        _squashes.ForEach(static squash => squash.Advance());
        _squashes.RemoveAll(static squash => squash.IsOver);
        Show(true);
    }

    public void Lift() => Show(false);

    /// <summary>Puts the squashes on or lifts them, and answers whether they were on.</summary>
    public bool Show(bool isShown)
    {
        bool wasShown = _squashes.Exists(static squash => squash.Target.Squash != 1f);
        foreach (var squash in _squashes)
        {
            squash.Target.Squash = isShown ? squash.Scale : 1f;
        }

        return wasShown;
    }

    private sealed class Squash(Control control, Node target)
    {
        // Even the quickest tap goes all the way down before it comes back.
        private bool _hasBottomed;

        public Node Target => target;

        public float Depth { get; set; }

        public bool IsOver => !target.IsActiveInScene || (_hasBottomed && Depth <= 0f);

        public float Scale
        {
            get
            {
                float halfLength = MathF.Max(1f, MathF.Max(target.Size.X, target.Size.Y) / 2f);
                float deepest = MathF.Max(PressedScale, 1f - (LongestTravelUnits / halfLength));
                return float.Lerp(1f, deepest, Depth * (2f - Depth));
            }
        }

        public void Advance()
        {
            float seconds = control.IsPressed || !_hasBottomed ? PressSeconds : -ReleaseSeconds;
            Depth = Math.Clamp(Depth + (Clock.RealDelta / seconds), 0f, 1f);
            _hasBottomed |= Depth >= 1f;
        }
    }
}
