/*
 * Makes one random move in each step, notes it, lets a moment pass, and then checks the wallet and
 * the way out. OptionsFor settles the language and the kind of player before the game starts,
 * Begin ties the wallet watch to every frame, and Step then repeats until the time is up. The
 * service switches and both watches belong to the run and not to the game, so they last through
 * restarts. When a check throws, Describe supplies the failing services and the latest moves for
 * the message.
 */
using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>
/// A restless player, in English or Hindi: taps whatever can be tapped, flicks, goes back, now and then leaves or changes the
/// date, while outside services break and mend. It must never meet a screen that cannot be left (<see cref="WayOut"/>) nor a balance that changed
/// without a cause (<see cref="WalletWatch"/>).
/// </summary>
internal sealed class RandomPlay : SoakRun
{
    private const float LongestLookSeconds = 1.5f;
    private const float ShareOfAdsWatched = 0.6f;

    /// <summary>Half the games start as a new player would, half as one who has done the tutorial.</summary>
    private const float ShareOfNewPlayers = 0.5f;

    private const float ShareInHindi = 0.3f;

    private const int MovesRemembered = 40;

    /// <summary>
    /// The weights count against their sum of 215, so a tap has 100 chances in 215 and a restart
    /// has 1. A move can be added with any weight, as the sum is taken anew in each step.
    /// </summary>
    private static readonly (int Weight, string Name, Action<RandomPlay, HeadlessGame, Random> Act)[] Moves =
    [
        (100, "tap", (play, game, random) => game.TapAt(play.AnyControl(game, random))),
        (20, "double tap", (play, game, random) => game.TapAt(play.AnyControl(game, random), times: 2)),
        (20, "tap anywhere", (play, game, random) => game.TapAt(play.AnyPoint(random))),
        (50, "drag", (play, game, random) => game.Drag(play.AnyControl(game, random), play.AnyPoint(random))),
        (15, "Escape", (_, game, _) => game.Escape()),
        (3, "shake", (_, game, _) => game.Shake()),
        (3, "pause", (_, game, random) => WalletWatch.Pause(game, TimeSpan.FromSeconds(random.Next(600)))),
        (1, "move the calendar", (_, game, random) => game.MoveCalendar(TimeSpan.FromHours(random.Next(-48, 240)))),
        (1, "restart", (play, game, random) => play.Restart(game, TimeSpan.FromMinutes(random.Next(3000)))),
        (2, "break or mend a service", (play, game, random) => play._services.Flip(game, random)),
    ];

    private readonly FailingServices _services = new();
    private readonly WalletWatch _wallet = new();
    private readonly WayOut _wayOut = new();
    private readonly Queue<string> _lastMoves = [];
    private bool _isNewPlayer;
    private DeviceLanguage _language;
    /// <summary>
    /// What the current move aimed at, for the list of moves; null for a move without an aim, such
    /// as Escape.
    /// </summary>
    private string? _target;

    /// <summary>
    /// Register is handed over uncalled, so that it can read the switches as they stand when the
    /// services are set up.
    /// </summary>
    public override GameOptions Options => new() { Services = _services.Register };

    /// <summary>
    /// Draws from the same random as the moves, so one more draw here, or another order, changes
    /// everything that a seed plays afterwards.
    /// </summary>
    public override GameOptions OptionsFor(Random random)
    {
        var options = Options with { Language = random.NextSingle() < ShareInHindi ? DeviceLanguage.Hindi : DeviceLanguage.English };
        _language = options.Language;
        _isNewPlayer = random.NextSingle() < ShareOfNewPlayers;
        // Set in the options and not in the running game, so that the first start already finds
        // the tutorial done.
        if (!_isNewPlayer)
            options.Preferences["UserTutorialDone"] = 1;
        return options;
    }

    /// <summary>
    /// Screens.Current is passed as a function, so the search for the window runs only when the
    /// watch asks for the name.
    /// </summary>
    public override void Begin(HeadlessGame game) => game.FrameRan += _ => _wallet.OnFrame(Screens.Current);

    public override void Step(HeadlessGame game, Random random)
    {
        // Random taps would leave nearly every rewarded ad early, and no reward would ever be paid.
        if (game.Ads.Card is RewardedAdCard && random.NextSingle() < ShareOfAdsWatched)
        {
            game.WatchRewardedAd();
        }

        int roll = random.Next(Moves.Sum(move => move.Weight));
        // Takes each weight off the roll until it falls below zero. A roll of 125 becomes 25, then
        // 5, then -15, which picks "tap anywhere".
        var move = Moves.First(move => (roll -= move.Weight) < 0);
        _target = null;
        // Read before the move, which may lead elsewhere, so that the list names the screen where
        // the move was made.
        string screen = Screens.Current();
        move.Act(this, game, random);
        // Comes after the move, because acting is what fills in _target.
        Remember($"{game.Played:hh\\:mm\\:ss} {screen}: {move.Name}{_target}");
        game.Seconds(random.Between(Clock.FixedDelta, LongestLookSeconds));
        // A move can make the game ask to quit. It is then started again at once, as the remaining
        // steps need a running game.
        if (game.Loop.IsQuitRequested)
        {
            Restart(game, TimeSpan.Zero);
        }

        WalletWatch.CheckSaved();
        _wayOut.Check(game, random, game.Pressables);
        // SoakCommand notes the bare scene at each frame; this adds the window over it, such as
        // "PeakShotScene/PeakShotAgain".
        Reached.Add(Screens.Current());
    }

    public override string Describe() => $"failing now: {_services}; the last moves:\n  {string.Join("\n  ", _lastMoves)}\n";

    public override bool SumUp(IEnumerable<SoakRun> games)
    {
        var plays = games.Cast<RandomPlay>().ToList();
        // Every play counts balance moves by screen for itself; grouping by the screen adds these
        // up over all plays.
        var moves = plays.SelectMany(play => play._wallet.MovesByScreen).GroupBy(move => move.Key, move => move.Value)
            .OrderByDescending(screen => screen.Sum()).Select(screen => $"{screen.Key} {screen.Sum()}");
        var ways = plays.Select(play => play._wayOut.WaysBack).ToList();
        Console.WriteLine($"Random play: {plays.Count(play => play._isNewPlayer)} of {plays.Count} games began as a new player, "
            + $"{plays.Count(play => play._language == DeviceLanguage.Hindi)} in Hindi");
        Console.WriteLine($"Random play: balances moved on {string.Join(", ", moves)}");
        Console.WriteLine($"Random play: the lobby was sought {ways.Sum(way => way.Times)} times after {WayOut.LongestAway.TotalMinutes} minutes away, "
            + $"and reached within {ways.Max(way => (TimeSpan?)way.Longest) ?? TimeSpan.Zero:m\\:ss} at most");
        return true;
    }

    private Vector2 AnyPoint(Random random)
    {
        var point = Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());
        // Keeps an aim that is already set: a drag chooses its control first, and the list then
        // shows that control and not the point where the drag ends.
        _target ??= $" at {point.X:0},{point.Y:0}";
        return point;
    }

    private Vector2 AnyControl(HeadlessGame game, Random random)
    {
        // With nothing to press, the move still happens, at a random point.
        if (game.Pressables is not { Count: > 0 } spots)
            return AnyPoint(random);

        var spot = spots[random.Next(spots.Count)];
        _target = $" {spot.Node}";
        return spot.Point;
    }

    private void Remember(string move)
    {
        _lastMoves.Enqueue(move);
        if (_lastMoves.Count > MovesRemembered)
            _lastMoves.Dequeue();
    }

    private void Restart(HeadlessGame game, TimeSpan away)
    {
        // The restart goes through the wallet watch and must come first, so that the way out is
        // reset on the game as it is afterwards.
        _wallet.Restart(game, away);
        _wayOut.Reset(game);
    }
}
