namespace Carrom.Game.Economy;

/// <summary>The ids that tie the steps of one load and show together in the operation log.</summary>
public sealed class AdID
{
    private readonly Stack<int> _ids = new();
    private int _storeId;

    public int StoredID => _storeId;

    public void NewID() => _ids.Push(unchecked((int)Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds()));

    public int CurrentID() => _ids.TryPeek(out int id) ? id : 0;

    public void DeleteID() => _ids.TryPop(out _);

    public void StoreID() => _storeId = CurrentID();
}
