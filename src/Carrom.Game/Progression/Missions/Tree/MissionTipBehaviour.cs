/*
 * Moves one reusable bubble to whichever award was tapped and replays its pop, which takes three
 * steps of 0.166 seconds, about half a second.
 */
namespace Carrom.Game.Progression;

/// <summary>The bubble that says what an award of the mission tree is.</summary>
public sealed class MissionTipBehaviour : Component
{
    private const float StepSeconds = 0.166f;

    [Child("Image/TMPContent")] private Label _content = null!;
    private Tween? _pop;

    public void Show(Node award, string text, Vector2 offset)
    {
        _pop?.Kill();
        // The parent is set before the position and scale, which are relative to it.
        Node.SetParent(award);
        _content.Text = text;
        Node.LocalPosition = offset;
        Node.SetScale(0.5f);
        _pop = Tween.Sequence().OwnedBy(this)
            .Append(Node.ScaleTo(1.1f, StepSeconds))
            .Append(Node.ScaleTo(0.95f, StepSeconds))
            .Append(Node.ScaleTo(1f, StepSeconds));
    }
}
