using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>A restless player: taps whatever can be tapped, flicks, goes back, and now and then leaves or changes the date.</summary>
internal sealed class RandomPlay : SoakRun
{
    private const float LongestLookSeconds = 1.5f;
    private const float ShareOfAdsWatched = 0.6f;

    private static readonly (int Weight, Action<HeadlessGame, Random> Act)[] Moves =
    [
        (100, (game, random) => game.TapAt(AnyControl(game, random))),
        (20, (game, random) => game.TapAt(AnyControl(game, random), times: 2)),
        (20, (game, random) => game.TapAt(AnyPoint(random))),
        (50, (game, random) => game.Drag(AnyControl(game, random), AnyPoint(random))),
        (15, (game, _) => game.Escape()),
        (3, (game, _) => game.Shake()),
        (3, (game, random) => game.Pause(TimeSpan.FromSeconds(random.Next(600)))),
        (1, (game, random) => game.MoveCalendar(TimeSpan.FromHours(random.Next(-48, 240)))),
        (1, (game, random) => game.Restart(TimeSpan.FromMinutes(random.Next(3000)))),
    ];

    public override void Step(HeadlessGame game, Random random)
    {
        // Random taps would leave nearly every rewarded ad early, and no reward would ever be paid.
        if (game.Ads.Card is RewardedAdCard && random.NextSingle() < ShareOfAdsWatched)
        {
            game.WatchRewardedAd();
        }

        int roll = random.Next(Moves.Sum(move => move.Weight));
        Moves.First(move => (roll -= move.Weight) < 0).Act(game, random);
        game.Seconds(random.Between(Clock.FixedDelta, LongestLookSeconds));
        if (game.Loop.IsQuitRequested)
        {
            game.Restart();
        }
    }

    private static Vector2 AnyPoint(Random random) => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private static Vector2 AnyControl(HeadlessGame game, Random random) =>
        game.Pressables is { Count: > 0 } spots ? spots[random.Next(spots.Count)].Point : AnyPoint(random);
}
