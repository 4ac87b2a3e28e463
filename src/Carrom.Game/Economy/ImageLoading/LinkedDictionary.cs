using System.Diagnostics.CodeAnalysis;

namespace Carrom.Game.Economy.ImageLoading;

/// <summary>A map that knows which of its keys was used longest ago. Safe on any thread.</summary>
public sealed class LinkedDictionary<K, V>
    where K : notnull
{
    // A plain lock serves: every successful read moves its key, and so writes.
    private readonly Lock _lock = new();
    private readonly Dictionary<K, LinkedListNode<(K Key, V Value)>> _entries = [];
    private readonly LinkedList<(K Key, V Value)> _byRecency = new();

    public int Count => _byRecency.Count;

    public void Set(K? key, V value)
    {
        if (key is null)
        {
            return;
        }

        lock (_lock)
        {
            Remove(key);
            _entries[key] = _byRecency.AddFirst((key, value));
        }
    }

    /// <summary>Finding a key makes it the most recently used.</summary>
    public bool TryGet(K key, [MaybeNullWhen(false)] out V value)
    {
        lock (_lock)
        {
            if (!_entries.TryGetValue(key, out var entry))
            {
                value = default;
                return false;
            }

            _byRecency.Remove(entry);
            _byRecency.AddFirst(entry);
            value = entry.Value.Value;
            return true;
        }
    }

    public void Remove(K? key)
    {
        lock (_lock)
        {
            if (key is not null && _entries.Remove(key, out var entry))
            {
                _byRecency.Remove(entry);
            }
        }
    }

    /// <summary>Removes the least recently used key, if there is one.</summary>
    public void RemoveLast()
    {
        lock (_lock)
        {
            Remove(GetTailKey());
        }
    }

    public K? GetTailKey() => _byRecency.Last is { } last ? last.Value.Key : default;
}
