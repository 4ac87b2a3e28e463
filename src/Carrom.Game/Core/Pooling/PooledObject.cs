namespace Carrom.Game.Core;

/// <summary>Returns an object to its pool at the end of a <c>using</c>.</summary>
public readonly struct PooledObject<T>(T toReturn, IObjectPool<T> pool) : IDisposable
    where T : class
{
    public void Dispose() => pool.Release(toReturn);
}
