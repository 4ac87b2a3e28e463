/*
 * Holds pictures in memory and counts their bytes in _usedBytes, which must change with every
 * entry added or removed. Set adds a picture and then drops from the tail of the LinkedDictionary
 * until the total fits; Get renews a picture's place in that order.
 */
namespace Carrom.Game.Economy.ImageLoading;

/// <summary>Drops the pictures that were used longest ago when the budget is exceeded.</summary>
public sealed class LRUMemoryCache(long requestedCapacity = 0) : AbstractMemoryCache(requestedCapacity)
{
    private const int BytesPerPixel = 4;

    private readonly LinkedDictionary<string, Sprite> _pictures = new();
    private long _usedBytes;

    public override void Set(string key, Sprite? value)
    {
        if (value is null)
        {
            return;
        }

        // Subtracts the size of a picture being replaced, which would otherwise stay counted.
        Drop(key);
        _pictures.Set(key, value);
        _usedBytes += BytesOf(value);
        // A picture larger than the whole capacity is dropped too, as the last one left.
        while (_usedBytes > capacity && _pictures.GetTailKey() is { } oldest)
        {
            Drop(oldest);
        }
    }

    public override Sprite? Get(string key) => _pictures.TryGet(key, out var picture) ? picture : null;

    private static long BytesOf(Sprite picture) => (long)picture.Size.X * (long)picture.Size.Y * BytesPerPixel;

    private void Drop(string key)
    {
        if (Get(key) is { } picture)
        {
            _pictures.Remove(key);
            _usedBytes -= BytesOf(picture);
        }
    }
}
