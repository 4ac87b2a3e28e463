namespace Carrom.Game.Match;

/// <summary>The shine that runs over a piece which the shooter should play.</summary>
public sealed class PuckLight : Component
{
    private const float LeadSeconds = 1f;
    private const float SweepSeconds = 0.33f;
    private const float RestSeconds = 4f;
    private const float StartOffset = 0.51f;
    private const float EndOffset = -0.46f;

    [Bind] private Image _meshRenderer = null!;

    private Tween? _tween;

    /// <summary>Shines later the farther the piece lies from the line through p1 and p2, so that one wave crosses the board.</summary>
    public void ShowAnimation(Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var along = Vector2.Normalize(p2 - p1);
        var distance = MathF.Abs(Vector2.Dot(Node.Position - p1, new Vector2(-along.Y, along.X)));
        DoAnimation(LeadSeconds + distance / Vector2.Distance(p1, p3));
    }

    public void HideAnimation()
    {
        _tween?.Kill();
        _meshRenderer.Node.Active = false;
        SetOffset(StartOffset);
    }

    private void DoAnimation(float delaySeconds)
    {
        HideAnimation();
        _tween = Tween.Delay(delaySeconds, Sweep).OwnedBy(this);
    }

    private void Sweep()
    {
        _meshRenderer.Node.Active = true;
        _tween = Tween.Value(StartOffset, EndOffset, SweepSeconds, SetOffset).OwnedBy(this).OnComplete(() => DoAnimation(RestSeconds));
    }

    private void SetOffset(float x) => _meshRenderer.TextureOffset = new Vector2(x, 0f);
}
