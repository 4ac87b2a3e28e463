namespace Carrom.Ludo.Views;

/// <summary>Pays coins in sight of the player.</summary>
public static class CoinPayout
{
    private static readonly Vector2 TargetWithoutHeader = new(0f, 600f);

    /// <summary>Where a node lies on the front canvas.</summary>
    public static Vector2 PlaceOf(Node node) => UIManager.Instance.GetFrontCanvas()?.ToLocal(node.Position) ?? default;

    /// <summary>
    /// Flies coins from a point of the front canvas while the header counts up, and then credits them: those of a record
    /// that owes them already, or else of one made now.
    /// </summary>
    public static async Task Fly(Vector2 from, int coins, long owedId = 0)
    {
        var target = TargetWithoutHeader;
        if (BattleViews.Header is { } header)
        {
            header.Node.Active = true;
            header.Node.BringToFront();
            header.PlayerUpdateCoinsAnimation(coins, TransformManager.FlightSeconds).Forget();
            target = PlaceOf(header.Node.Find("coin"));
        }

        var owed = owedId != 0 ? CoinsInFlight.Of(owedId) : CoinsInFlight.Owe(coins);
        await TransformManager.GetInstance().PlayGotCoinAnimation(from, target);
        owed.Credit();
    }
}
