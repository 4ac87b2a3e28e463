namespace Carrom.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    // Overshoots by a tenth.
    private const float BackPull = 1.70158f;

    /// <summary>The share of a change that is made at a share of its time; exactly 0 at the start and 1 at the end.</summary>
    public static float At(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : ease switch
    {
        Ease.Step => 0f,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => Out(Ease.InQuart, t),
        Ease.InOutQuart => InOut(Ease.InQuart, t),
        Ease.InExpo => (MathF.Pow(1024f, t) - 1f) / 1023f,
        Ease.OutExpo => Out(Ease.InExpo, t),
        Ease.InBack => t * t * (((BackPull + 1f) * t) - BackPull),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutElastic => 1f - (Ease.InExpo.At(1f - t) * MathF.Cos(t * MathF.Tau / 0.3f)),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    private static float Out(Ease easeIn, float t) => 1f - easeIn.At(1f - t);

    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2f * t) / 2f : 1f - (easeIn.At(2f - (2f * t)) / 2f);

    // A fall and three hops, each half as long as the one before; time is counted in lengths of the fall.
    private static float Bounce(float t)
    {
        float time = t * 2.75f;
        var (apex, halfWidth) = time switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1f - (halfWidth * halfWidth) + ((time - apex) * (time - apex));
    }
}
