/*
 * Draws three independent hints that the lesson switches on and off. The arrow and the pocket
 * marker pulse in endless sequences, while the returning piece makes a single flight and hides
 * itself.
 */
namespace Carrom.Game.Match;

/// <summary>What the tutorial draws on its board: the arrow to the slider's middle, the target pocket and the piece's way back.</summary>
public sealed class TutorialHints : Component
{
    private const float BlinkSeconds = 0.3f;
    private const float TargetPulseSeconds = 0.5f;
    private const float TargetDimAlpha = 0.5f;
    private const float TargetSizeFactor = 1.2f;
    private const float FlyBackSeconds = 0.7f;

    private static readonly Vector2 FlyBackPosition = new(3.7f, 3.7f);

    [Bind] private Node _step2 = null!;
    [Bind] private Image _arrow = null!;
    [Bind] private Image _holeTarget = null!;
    [Bind] private Node _tmpPuck = null!;

    private Tween? _placeSequence;
    private Tween? _holeTargetSequence;

    public void ShowPlacement()
    {
        _step2.Active = true;
        _arrow.Alpha = 0f;
        _placeSequence?.Kill();
        // One round takes four times 0.3 seconds, 1.2 in all, and begins with the arrow invisible.
        _placeSequence = Tween.Sequence().OwnedBy(this).Loops(Tween.Forever)
            .AppendInterval(BlinkSeconds)
            .Append(_arrow.FadeTo(1f, BlinkSeconds))
            .AppendInterval(BlinkSeconds)
            .Append(_arrow.FadeTo(0f, BlinkSeconds));
    }

    public void HidePlacement()
    {
        _step2.Active = false;
        _placeSequence?.Kill();
    }

    public void ShowHoleTarget(Node pocket)
    {
        _holeTarget.Node.Active = true;
        _holeTarget.Node.Position = pocket.Position;
        _holeTarget.Node.Size = pocket.Size * TargetSizeFactor;
        // The pulse is created once and hiding does not kill it, so later calls only show, move
        // and resize the marker. A second sequence would fight the first over the alpha.
        if (_holeTargetSequence is not null)
            return;

        _holeTarget.Alpha = TargetDimAlpha;
        _holeTargetSequence = Tween.Sequence().OwnedBy(this).Loops(Tween.Forever)
            .Append(_holeTarget.FadeTo(1f, TargetPulseSeconds))
            .Append(_holeTarget.FadeTo(TargetDimAlpha, TargetPulseSeconds));
    }

    public void HideHoleTarget() => _holeTarget.Node.Active = false;

    public void FlyPieceBack(Vector2 from)
    {
        _tmpPuck.Position = from;
        _tmpPuck.Active = true;
        // Only this copy flies; the caller hides the real piece and shows it again for the next
        // try.
        _tmpPuck.MoveWorldTo(FlyBackPosition, FlyBackSeconds).OnComplete(() => _tmpPuck.Active = false);
    }
}
