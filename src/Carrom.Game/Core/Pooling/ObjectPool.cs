namespace Carrom.Game.Core;

/// <summary>A bounded pool that hands out the most recently returned object first. Safe on any thread.</summary>
public sealed class ObjectPool<T>(
    Func<T> createFunc,
    Action<T>? actionOnGet = null,
    Action<T>? actionOnRelease = null,
    Action<T>? actionOnDestroy = null,
    bool collectionCheck = true,
    int defaultCapacity = 10,
    int maxSize = 10000) : IObjectPool<T>, IDisposable
    where T : class
{
    private readonly Func<T> _createFunc = createFunc ?? throw new ArgumentNullException(nameof(createFunc));
    private readonly int _maxSize = maxSize > 0 ? maxSize : throw new ArgumentException("Max Size must be greater than 0", nameof(maxSize));
    private readonly Stack<T> _stack = new(defaultCapacity);

    /// <summary>Only recorded: the pool does not notice an object that is returned twice.</summary>
    public bool CollectionCheck { get; } = collectionCheck;

    /// <summary>The objects made since the pool was last cleared.</summary>
    public int CountAll { get; private set; }

    /// <summary>The objects that are not idle, including those that a full pool discarded.</summary>
    public int CountActive => CountAll - CountInactive;

    public int CountInactive => _stack.Count;

    public T Get()
    {
        T? element;
        lock (_stack)
        {
            if (!_stack.TryPop(out element))
            {
                element = _createFunc();
                CountAll++;
            }
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    public PooledObject<T> Get(out T element) => new(element = Get(), this);

    public void Release(T element)
    {
        actionOnRelease?.Invoke(element);
        lock (_stack)
        {
            if (_stack.Count < _maxSize)
            {
                _stack.Push(element);
                return;
            }
        }

        actionOnDestroy?.Invoke(element);
    }

    public void Clear()
    {
        lock (_stack)
        {
            while (_stack.TryPop(out var element))
            {
                actionOnDestroy?.Invoke(element);
            }

            CountAll = 0;
        }
    }

    public void Dispose() => Clear();
}
