namespace Carrom.Game.Match;

/// <summary>One of the two bands of light that run along the aiming arrow.</summary>
public sealed class ArrowGlint : Component
{
    private const float EndOffset = 0.67f;
    private const float RunSeconds = 1.5f;

    [Child(".")] private Image _band = null!;
    [Child("..")] private ArrowBehaviour _arrow = null!;
    private Tween? _tween;

    /// <summary>Whether the glint was cut off by a shorter pull and has not been sent again.</summary>
    public bool IsDropped { get; private set; }

    public void Restart()
    {
        Stop();
        Node.Active = true;
        Show(_arrow.GlintStart);
        _tween = Tween.Value(_arrow.GlintStart, EndOffset, RunSeconds, Show).OwnedBy(this).OnComplete(() => _arrow.Renew(this));
    }

    public void RestartAfter(float seconds)
    {
        Stop();
        _tween = Tween.Delay(seconds, Restart).OwnedBy(this);
    }

    /// <summary>Cuts a running glint off if it has not yet reached this offset.</summary>
    public void DropIfBefore(float offset)
    {
        if (Node.Active && _band.TextureOffset.X < offset)
        {
            Stop();
            IsDropped = true;
        }
    }

    public void Stop()
    {
        _tween?.Kill();
        Node.Active = false;
        IsDropped = false;
    }

    private void Show(float offset) => _band.TextureOffset = new Vector2(offset, 0f);
}
