/*
 * Fixes the byte budget of a sprite cache and leaves storage to subclasses; a requested capacity
 * below 1 becomes 16 MiB.
 */
namespace Carrom.Game.Economy.ImageLoading;

/// <summary>Pictures in memory, within a budget.</summary>
public abstract class AbstractMemoryCache(long requestedCapacity) : ICache<Sprite>
{
    private const long DefaultCapacity = 16 * 1024 * 1024;

    /// <summary>In bytes.</summary>
    public long capacity { get; } = requestedCapacity < 1 ? DefaultCapacity : requestedCapacity;

    public abstract void Set(string key, Sprite? value);

    public abstract Sprite? Get(string key);
}
