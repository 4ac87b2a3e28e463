/*
 * Puts the loaded sprite into the bound template's particles once at start, so that each Spawn
 * only clones that prepared template, and bursts overlap freely because every clone destroys
 * itself.
 */
namespace Carrom.Game.Core;

/// <summary>Throws a burst of confetti from its node.</summary>
public sealed class SpawnConfetti : Component
{
    private const float LifeSeconds = 2.5f;

    [Bind] private Node confetti = null!;

    public void Spawn()
    {
        var burst = confetti.Clone(Node);
        burst.Position = Node.Position;
        burst.WorldRotation = 0f;
        burst.SetScale(1f);
        burst.Active = true;
        burst.DestroyAfter(LifeSeconds);
    }

    protected override void OnStart() =>
        confetti.TryGetInChildren<Particles>()?.Sprites = [AssetBundleMgr.Load<Sprite>(ABPathConst.AB_GAMEBOARD, "confetti")];
}
