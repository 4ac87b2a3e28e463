namespace Carrom.Game.Economy;

/// <summary>A coin or gem in flight: it turns on its way and sparkles where it lands.</summary>
public abstract class FlyingTreasure : Component
{
    [Child(".")] private Animator _animator = null!;
    [Bind] private Particles[] flyEndParticleSystems = [];

    public void PlayFlyAnimation() => _animator.Play("animation");

    public void PlayFlyEndAnimation() => Array.ForEach(flyEndParticleSystems, particles => particles.Play());
}
