namespace Carrom.Game.Economy.ImageLoading;

/// <summary>Values by key, of which any may be forgotten.</summary>
public interface ICache<T>
    where T : class
{
    void Set(string key, T? value);

    T? Get(string key);
}
