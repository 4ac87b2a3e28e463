namespace Carrom.Platform;

/// <summary>The running game's one object for each ad-unit id, made on first use.</summary>
public sealed class AdUnitCache<T>
    where T : class
{
    private readonly PerGame<Dictionary<string, T>> _units = new(() => []);

    public IEnumerable<T> All => _units.Value.Values;

    public T Get(string adUnitId, Func<T> create) =>
        _units.Value.TryGetValue(adUnitId, out var unit) ? unit : _units.Value[adUnitId] = create();
}
