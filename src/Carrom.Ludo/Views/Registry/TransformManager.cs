namespace Carrom.Ludo.Views;

/// <summary>The registry through which Ludo's rules and screens find each other's nodes; it also flies coins between them.</summary>
public sealed class TransformManager
{
    public const int FlightCoins = 10;
    public const float CoinFlightSeconds = 0.8f;
    public const float SecondsBetweenCoins = 0.13f;

    /// <summary>The length of the usual flight, from the first coin's start to the last one's arrival.</summary>
    public const float FlightSeconds = CoinFlightSeconds + ((FlightCoins - 1) * SecondsBetweenCoins);

    private const float BulgeShare = 0.1f;

    private readonly Dictionary<string, Node?> _nodes = [];

    public static TransformManager GetInstance() => GameLoop.Current.Shared<TransformManager>();

    /// <summary>A point early on the way and to the left of it, through which the coins curve.</summary>
    public static Vector2 GetTheMiddlePosition(Vector2 startPos, Vector2 endPos)
    {
        var step = (endPos - startPos) * BulgeShare;
        return startPos + step + new Vector2(-step.Y, step.X);
    }

    public void SetTransform(string name, Node? node) => _nodes[name] = node;

    /// <summary>Null for a name that is unknown, registered as empty, or whose node was destroyed.</summary>
    public Node? GetTransform(string name) => _nodes.GetValueOrDefault(name).OrNull();

    /// <summary>Flies coins between two points of the front canvas. It completes on time even if they are destroyed on the way.</summary>
    public Task PlayGotCoinAnimation(int num, Vector2 startPos, Vector2 endPos, float time, float deltyUnit)
    {
        var template = AssetCacheManager.GetInstance().GetTemplate("PrefabCoin");
        Vector2[] path = [startPos, GetTheMiddlePosition(startPos, endPos), endPos];
        var flight = Tween.Sequence();
        for (int i = 0; i < num; i++)
        {
            var coin = template.Instantiate(UIManager.Instance.GetFrontCanvas());
            coin.LocalPosition = startPos;
            flight.Insert(deltyUnit * i, coin.MoveAlong(path, time).OnComplete(coin.Destroy));
        }

        return flight.AsTask();
    }

    /// <summary>The usual flight, which lasts <see cref="FlightSeconds"/>.</summary>
    public Task PlayGotCoinAnimation(Vector2 startPos, Vector2 endPos) =>
        PlayGotCoinAnimation(FlightCoins, startPos, endPos, CoinFlightSeconds, SecondsBetweenCoins);
}
