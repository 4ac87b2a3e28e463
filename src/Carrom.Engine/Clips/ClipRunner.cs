namespace Carrom.Engine;

/// <summary>Advances one game's live animators.</summary>
internal sealed class ClipRunner : IFrameSystem
{
    private readonly List<Animator> _thisFrame = [];

    public List<Animator> Live { get; } = [];

    public FramePhase Phase => FramePhase.Clips;

    public void Tick()
    {
        // Clips and their events switch other animators on and off.
        _thisFrame.AddRange(Live);
        foreach (var animator in _thisFrame)
        {
            Log.Guard(animator, static each => each.Advance());
        }

        _thisFrame.Clear();
    }
}
