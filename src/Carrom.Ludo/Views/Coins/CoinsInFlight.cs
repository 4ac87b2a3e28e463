namespace Carrom.Ludo.Views;

/// <summary>
/// Coins that are earned but have not landed. The host records them as owed, so that a stop before they land loses
/// none; they outlast the scene, and are credited at once if the game is closed.
/// </summary>
public sealed class CoinsInFlight : Component
{
    private long _owedId;

    public static CoinsInFlight Owe(int coins) => Of(MainGameUserAssetsAPI.OweCoins(coins));

    /// <summary>Coins in flight that a record owes already.</summary>
    public static CoinsInFlight Of(long owedId)
    {
        var node = new Node(nameof(CoinsInFlight));
        node.KeepAlive();
        var owed = node.Add<CoinsInFlight>();
        owed._owedId = owedId;
        return owed;
    }

    /// <summary>Pays, once however often it is called.</summary>
    public void Credit()
    {
        if (!IsDestroyed)
        {
            Node.Destroy();
            GlobalInfo.Instance.PayOwedCoins(_owedId);
            GlobalInfo.Instance.SavePlayerData();
        }
    }

    // Quitting pauses first.
    protected override void OnPause(bool paused) => Credit();
}
