namespace Carrom.Engine;

/// <summary>
/// Keeps the textures used last, within a budget. It is the one thing that all games of a process share, which is safe because
/// a texture follows from its key alone. Hold a <see cref="Lease"/> for as long as a texture is in hand.
/// </summary>
internal sealed class TextureCache(long budgetBytes)
{
    // Trimming goes well under the budget, so that it does not run again at the next new texture.
    private const double TrimmedShare = 0.8;

    private readonly Lock _lock = new();
    private readonly Dictionary<TextureKey, Texture> _textures = [];
    private readonly List<Texture> _retired = [];
    private long _bytes;
    private long _uses;
    private int _leases;

    public static TextureCache Shared { get; } = new(budgetBytes: 48 << 20);

    public TextureLease Lease()
    {
        lock (_lock)
        {
            _leases++;
            return new TextureLease(this, _uses);
        }
    }

    public Texture? Find(TextureKey key)
    {
        lock (_lock)
        {
            var texture = _textures.GetValueOrDefault(key);
            texture?.LastUse = ++_uses;
            return texture;
        }
    }

    /// <summary>Takes a texture over and answers the one to use, which is another thread's if that was quicker.</summary>
    public Texture Add(TextureKey key, Texture texture)
    {
        lock (_lock)
        {
            if (_textures.TryAdd(key, texture))
            {
                _bytes += texture.ByteCount;
            }
            else
            {
                texture.Dispose();
            }

            return Find(key)!;
        }
    }

    private void Release(long usesAtStart)
    {
        lock (_lock)
        {
            if (_bytes > budgetBytes)
            {
                Trim(usesAtStart);
            }

            if (--_leases == 0)
            {
                _retired.ForEach(static texture => texture.Dispose());
                _retired.Clear();
            }
        }
    }

    // What the ending lease used stays, whatever the budget: a screen that needs more must not be decoded anew every frame.
    private void Trim(long usesAtStart)
    {
        foreach (var (key, texture) in _textures.Where(pair => pair.Value.LastUse <= usesAtStart).OrderBy(pair => pair.Value.LastUse))
        {
            if (_bytes <= budgetBytes * TrimmedShare)
            {
                break;
            }

            _textures.Remove(key);
            _bytes -= texture.ByteCount;
            _retired.Add(texture);
        }
    }

    /// <summary>While any lease is open, no texture is freed.</summary>
    public readonly struct TextureLease(TextureCache cache, long usesAtStart) : IDisposable
    {
        public void Dispose() => cache.Release(usesAtStart);
    }
}
