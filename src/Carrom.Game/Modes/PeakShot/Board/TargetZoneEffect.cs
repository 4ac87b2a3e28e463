namespace Carrom.Game.Modes;

/// <summary>The flourish of one zone, played once when a level is won there.</summary>
public sealed class TargetZoneEffect : Component
{
    private const float InnerRingSize = 98f;

    [Bind] private Animator animator = null!;

    /// <summary>The ring that marks the innermost zone, whatever the size of the whole effect.</summary>
    [Bind] private Node? zone = null;

    /// <summary>0 for the innermost zone.</summary>
    [Bind] private int zoneEnum = 0;

    public void InitRadius(float radiusA)
    {
        // A level without an outer zone has an effect of no size.
        if (zoneEnum == 0 && Node.Scale.X > 0f)
        {
            zone?.SetScale(2f * radiusA / (InnerRingSize * Node.Scale.X));
        }
    }

    public void PlayAnimation(int stars)
    {
        Node.Active = true;
        animator.Enabled = true;
        animator.Play($"zone{PeakShotLevel.StarsPerLevel + 1 - stars}effect");
    }

    public void OnAnimationEnd(int value)
    {
        Node.Active = false;
        animator.Enabled = false;
        E_PEAKSHOT_ZONE_EFFECT_END.Post(value);
    }
}
