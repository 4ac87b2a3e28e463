namespace Carrom.Game.Core;

/// <summary>A source of reusable objects.</summary>
public interface IObjectPool<T>
    where T : class
{
    int CountInactive { get; }

    T Get();

    /// <summary>Takes an object that goes back when the result is disposed of.</summary>
    PooledObject<T> Get(out T element);

    void Release(T element);

    void Clear();
}
