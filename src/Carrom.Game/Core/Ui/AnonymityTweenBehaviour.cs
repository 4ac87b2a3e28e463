namespace Carrom.Game.Core;

/// <summary>A component that owns the tweens it starts: those still running die with it, uncompleted.</summary>
public class AnonymityTweenBehaviour : Component
{
    protected List<Tween> tweens { get; } = [];

    /// <summary>Adds a tween to <see cref="tweens"/>, dropping those that have ended.</summary>
    protected T Track<T>(T tween)
        where T : Tween
    {
        tweens.RemoveAll(static earlier => !earlier.IsActive);
        tweens.Add(tween);
        return tween;
    }

    protected override void OnDestroy() => tweens.ForEach(static tween => tween.Kill());
}
