namespace Carrom.Platform;

/// <summary>The running game's one object for each ad-unit id, made on first use.</summary>
internal sealed class AdUnitCache<T>
    where T : class
{
    private readonly PerGame<Dictionary<string, T>> _units = new(() => []);

    public T Get(string adUnitId, Func<T> create) =>
        _units.Value.TryGetValue(adUnitId, out var unit) ? unit : _units.Value[adUnitId] = create();
}
