namespace Carrom.Game.Modes;

/// <summary>A star of the win window, which reports when it has landed.</summary>
public sealed class PeakShotStarBehaviour : Component
{
    public void OnStarAnimationEnd() => E_PEAKSHOT_STAR_ANIMATION_END.Post();
}
