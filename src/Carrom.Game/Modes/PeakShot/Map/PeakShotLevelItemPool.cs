/*
 * Keeps level buttons for reuse in a pool that is built on first access. Buttons are made without
 * a level, so whoever takes one must place it and call its ReLoad; a returned one is hidden and
 * moved back under levelPoolPlace.
 */
namespace Carrom.Game.Modes;

/// <summary>A pool of empty level buttons.</summary>
public sealed class PeakShotLevelItemPool : Component
{
    private const int DefaultCapacity = 10;

    [Bind] private Node levelPoolPlace = null!;
    [Bind] private int maxPoolSize = 200;

    public IObjectPool<PeakShotLevelItemBehaviour> Pool => field ??= new ObjectPool<PeakShotLevelItemBehaviour>(
        () => PeakShotLevelItemBehaviour.Load(levelPoolPlace),
        button => button.Node.Active = true,
        PutAway,
        button => button.Node.Destroy(),
        collectionCheck: true,
        DefaultCapacity,
        maxPoolSize);

    private void PutAway(PeakShotLevelItemBehaviour button)
    {
        button.Node.Active = false;
        button.Node.SetParent(levelPoolPlace);
    }
}
