/*
 * Keeps idle coins in a queue and sends them along curved, randomly strayed paths. PlayAnimation
 * fills the queue first and then launches one coin each way per round. A coin leaves the queue in
 * TakeCoin and returns through PutBack when its flight completes, so the queue holds idle coins
 * only.
 */
namespace Carrom.Game.Modes;

/// <summary>Throws pooled coins in arcs from both sides of the screen.</summary>
public sealed class Lucky7WinCoinsEffect : AnonymityTweenBehaviour
{
    private const float FlightSeconds = 1.45f;
    private const float FadeShare = 0.15f;

    // A flight from the left: each stop, and the corners of the box in which it strays.
    private static readonly (Vector2 Place, Vector2 Least, Vector2 Most)[] Stops =
    [
        (new(-420, -100), new(-100, -50), new(100, 50)),
        (new(-220, 90), new(-100, -90), new(100, 90)),
        (new(80, -60), new(-30, -50), new(80, 50)),
    ];

    private readonly Queue<Lucky7Coin> _coinQueue = new();

    [Child("Left")] private Node _inFlight = null!;
    [Child("Pool")] private Node _pool = null!;

    public enum DirectionEnum
    {
        Left = 0,
        Right = 1,
    }

    private static Random _rdm => Rng.Cosmetic;

    /// <summary>Throws this many coins each way.</summary>
    public void PlayAnimation(int num)
    {
        PrepareCoins(2 * num);
        for (int i = 0; i < num; i++)
        {
            PlayAnimationByDirection(DirectionEnum.Left);
            PlayAnimationByDirection(DirectionEnum.Right);
        }
    }

    /// <summary>Adds this many coins to the pool, unless as many are idle.</summary>
    public void PrepareCoins(int count)
    {
        // Enough idle coins means no change; otherwise the full count is added, not the
        // difference. With 5 idle and 8 asked for, the queue grows to 13.
        if (_coinQueue.Count >= count)
        {
            return;
        }

        var template = AssetBundleMgr.Load<Template>(ABPathConst.AB_LUCKY7, nameof(Lucky7Coin));
        for (int i = 0; i < count; i++)
        {
            _coinQueue.Enqueue(template.Instantiate<Lucky7Coin>(_pool));
        }
    }

    public void PlayAnimationByDirection(DirectionEnum direction)
    {
        var coin = TakeCoin();
        // Left is the way the coin travels: x is negated, so it starts around 420 and ends around
        // -80. Right uses the stops as written.
        var mirror = new Vector2(direction == DirectionEnum.Left ? -1f : 1f, 1f);
        Vector2[] path = [.. Stops.Select(stop => (stop.Place + Stray(stop.Least, stop.Most)) * mirror)];
        // Gives flights of about 0.95 to 1.55 seconds. The fade takes the last 15 percent, so a
        // flight of 1 second starts fading at 0.85.
        float seconds = FlightSeconds + _rdm.Between(-0.5f, 0.1f);
        coin.Node.LocalPosition = path[0];
        Track(Tween.Sequence()
            .Append(coin.Node.MoveAlong(path, seconds, PathShape.Curved, Ease.Linear))
            .Insert(seconds * (1f - FadeShare), coin.PlayAlphaAnimation(1f, 0f, seconds * FadeShare))
            .OnComplete(() => PutBack(coin)));
    }

    private static Vector2 Stray(Vector2 least, Vector2 most) =>
        new(_rdm.Next((int)least.X, (int)most.X), _rdm.Next((int)least.Y, (int)most.Y));

    /// <summary>
    /// Needs an idle coin, as Dequeue throws on an empty queue; call PrepareCoins before launching.
    /// </summary>
    private Lucky7Coin TakeCoin()
    {
        var coin = _coinQueue.Dequeue();
        coin.Node.SetParent(_inFlight);
        coin.Node.SetScale(_rdm.Between(0.7f, 1.1f));
        coin.Node.Rotation = _rdm.Next(360);
        // The last flight faded the coin to 0, so a reused one must be made visible again.
        coin.SetAlpha(1f);
        coin.SetAnimationBeginProgress(_rdm.NextSingle());
        return coin;
    }

    private void PutBack(Lucky7Coin coin)
    {
        coin.Node.SetParent(_pool);
        _coinQueue.Enqueue(coin);
    }
}
