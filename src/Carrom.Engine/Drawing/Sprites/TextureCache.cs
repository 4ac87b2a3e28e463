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
    // Textures dropped, with the count of uses when they went: each is freed once every lease open then has ended. Games that
    // draw side by side in one process always have a lease open between them, so waiting for none would free nothing.
    private readonly List<(Texture Texture, long RetiredAt)> _retired = [];

    // Where the count of uses stood when each open lease began.
    private readonly List<long> _openLeases = [];
    private long _bytes;
    private long _uses;

    // Where the count of uses stood when the textures that a screen shows began to be used: none of them is dropped.
    private long _keepsUsedSince = long.MaxValue;

    // Every texture last used at or before this count of uses went at the last trimming. A texture's last use only grows, so
    // until the bound does, another trimming would find nothing to drop: a screen whose own textures are over the budget would
    // otherwise sort them all at every frame.
    private long _droppedAllUsedBefore = long.MinValue;

    public static TextureCache Shared { get; } = new(budgetBytes: 48 << 20);

    /// <summary>The bytes that the textures kept hold.</summary>
    public long Bytes
    {
        get
        {
            lock (_lock)
            {
                return _bytes;
            }
        }
    }

    public long BudgetBytes => budgetBytes;

    public TextureLease Lease()
    {
        lock (_lock)
        {
            _openLeases.Add(_uses);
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
            long usedBefore = Math.Min(usesAtStart, _keepsUsedSince);
            if (_bytes > budgetBytes && usedBefore > _droppedAllUsedBefore)
            {
                Trim(usedBefore);
            }

            _openLeases.Remove(usesAtStart);
            FreeRetired();
        }
    }

    // A texture dropped can be in the hands only of a lease that was open when it went, one that began at or before then.
    private void FreeRetired()
    {
        long oldestOpen = long.MaxValue;
        foreach (long start in _openLeases)
        {
            oldestOpen = Math.Min(oldestOpen, start);
        }

        int kept = 0;
        for (int at = 0; at < _retired.Count; at++)
        {
            var retired = _retired[at];
            if (retired.RetiredAt < oldestOpen)
            {
                retired.Texture.Dispose();
            }
            else
            {
                _retired[kept++] = retired;
            }
        }

        _retired.RemoveRange(kept, _retired.Count - kept);
    }

    // What the ending lease used stays, whatever the budget: a screen that needs more must not be decoded anew every frame.
    private void Trim(long usedBefore)
    {
        foreach (var (key, texture) in _textures.Where(pair => pair.Value.LastUse <= usedBefore).OrderBy(pair => pair.Value.LastUse))
        {
            if (_bytes <= budgetBytes * TrimmedShare)
            {
                return;
            }

            _textures.Remove(key);
            _bytes -= texture.ByteCount;
            _retired.Add((texture, _uses));
        }

        _droppedAllUsedBefore = usedBefore;
    }

    /// <summary>
    /// Keeps, whatever the budget and whichever lease ends, every texture used since the count of uses stood at the given
    /// (see <see cref="TextureLease.UsesAtStart"/>): those of a screen, which it shows also while it draws only a part of itself
    /// again. Null keeps only what each lease used.
    /// </summary>
    public void KeepUsedSince(long? uses)
    {
        lock (_lock)
        {
            _keepsUsedSince = uses ?? long.MaxValue;
        }
    }

    /// <summary>While a lease is open, no texture that it may hold is freed; ending one keeps what was used while it was open.</summary>
    public readonly struct TextureLease(TextureCache cache, long usesAtStart) : IDisposable
    {
        /// <summary>Where the cache's count of uses stood when the lease began.</summary>
        public long UsesAtStart => usesAtStart;

        public void Dispose() => cache.Release(usesAtStart);
    }
}
