namespace Carrom.Game.Progression;

/// <summary>The bubble that explains a reward. It opens towards the middle of the screen and closes by itself.</summary>
public sealed class PassTips : Component
{
    private const float AutoCloseSeconds = 3f;
    private const float StepSeconds = 0.125f;
    private const float ShutScale = 0.3f;
    private const float OvershootScale = 1.1f;

    [Child("Bubble")] private Group _bubble = null!;
    [Child("Bubble/Text")] private Label _text = null!;
    private Vector2 _mirror = Vector2.One;
    private Tween? _animation;
    private Tween? _autoClose;

    /// <summary>Points the bubble at a place; the position and the offset are in world units.</summary>
    public void ShowTips(Node parent, Vector2 position, float offsetY, string text)
    {
        _animation?.Complete();
        _autoClose?.Kill();
        Node.SetParent(parent);
        _text.Text = text;

        // The text is mirrored with the bubble, and so reads the right way round.
        _mirror = new Vector2(position.X > 0f ? -1f : 1f, position.Y > 0f ? 1f : -1f);
        _text.Node.Scale = _mirror;
        _bubble.Node.Position = position - new Vector2(0f, offsetY * _mirror.Y);
        _bubble.Node.Scale = ShutScale * _mirror;
        _bubble.Alpha = 0f;
        _animation = Tween.Sequence().OwnedBy(this).Append(_bubble.FadeTo(1f, StepSeconds), ScaleTo(OvershootScale)).Append(ScaleTo(1f));
        _autoClose = Tween.Delay(AutoCloseSeconds, Close).OwnedBy(this);
    }

    private void Close()
    {
        _animation?.Complete();
        _animation = Tween.Sequence().OwnedBy(this)
            .Append(ScaleTo(OvershootScale))
            .Append(ScaleTo(ShutScale), _bubble.FadeTo(0f, StepSeconds));
    }

    private Tween ScaleTo(float scale) => _bubble.Node.ScaleTo(scale * _mirror, StepSeconds);
}
