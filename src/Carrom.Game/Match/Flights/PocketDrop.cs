namespace Carrom.Game.Match;

/// <summary>How the picture of a piece or a striker goes down a pocket: it rattles, then shrinks and dims.</summary>
internal static class PocketDrop
{
    public const float SunkScale = 0.85f;
    public const float SunkAlpha = 0.5f;

    private const float RattleSeconds = 0.3f;
    private const float SinkSeconds = 0.166f;

    /// <summary>Starts the drop of a picture that stands on its pocket; the caller appends what follows.</summary>
    public static Sequence Start(DriftBody body, Image picture, Vector2 impulse)
    {
        body.AddImpulse(impulse);
        return Tween.Sequence()
            .AppendInterval(RattleSeconds)
            .AppendCallback(body.Stop)
            .Append(body.Node.ScaleTo(SunkScale, SinkSeconds), picture.FadeTo(SunkAlpha, SinkSeconds));
    }
}
