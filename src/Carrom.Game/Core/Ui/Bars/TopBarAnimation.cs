namespace Carrom.Game.Core;

/// <summary>Bounces the match's top bar in from above the screen, and out again.</summary>
public sealed class TopBarAnimation : Component
{
    private const float HiddenRise = 200f;
    private const float Dip = 15f;
    private const float Rebound = 5f;
    private const float StepSeconds = 0.166f;

    private float? _posY;
    private Sequence? _sequence;

    // Taken at the start, or earlier if the bar is moved before it has ever been active.
    private float RestingY => _posY ??= Node.AnchoredPosition.Y;

    public void TopBarIn()
    {
        Node.AnchoredPosition = new Vector2(0f, RestingY + HiddenRise);
        Node.Active = true;
        MoveThrough(-Dip, Rebound, 0f);
    }

    public void TopBarOut() => MoveThrough(-Dip, HiddenRise).AppendCallback(() => Node.Active = false);

    protected override void OnStart() => _posY = RestingY;

    private Sequence MoveThrough(params float[] offsets)
    {
        _sequence?.Kill();
        _sequence = Tween.Sequence().OwnedBy(this);
        foreach (float offset in offsets)
        {
            _sequence.Append(Node.MoveAnchoredYTo(RestingY + offset, StepSeconds));
        }

        return _sequence;
    }
}
