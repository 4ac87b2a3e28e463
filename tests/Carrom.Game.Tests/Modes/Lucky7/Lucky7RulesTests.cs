/*
 * Checks the rules of the dice game without its screen: the chance of a hit, the dice that show a
 * decision, the default bet and the stored history. The first two work on values passed in,
 * although the chance calculation also writes counters into the history it is given. The history
 * test goes through the Lucky7Mgr singleton and real cache files, restarting the game to see what
 * is read back.
 */
using Carrom.Game.Modes;
using static Carrom.Game.Modes.Lucky7Mgr;
using static Carrom.Game.Modes.Lucky7Mgr.BetRangeEnum;
using static Carrom.Game.Modes.Lucky7Mgr.RollTypeEnum;

namespace Carrom.Game.Tests.Modes;

public sealed class Lucky7RulesTests
{
    /// <summary>
    /// Chances are not capped at 1: an outer range at the smallest stake gives a newcomer 1.0167, a
    /// certain hit. The two Ad rows differ just in the multiple, yet 2 lowers the chance from
    /// 0.3940 to 0.1899 and leaves the ad count at 0.
    /// </summary>
    [Theory]
    [InlineData(Normal, Seven, 20_000, 1, 0, false, 100_000, 0.7667, 0, 0)]
    [InlineData(Normal, TwoToSix, 20_000, 1, 0, false, 100_000, 1.0167, 0, 0)]
    [InlineData(Normal, Seven, 20_000, 1, 4, true, 20_000, 0.2867, 0, 0)]
    [InlineData(Normal, Seven, 100_000, 1, 5, false, 1_000_000, 0.2219, 0, 0)]
    [InlineData(Normal, Seven, 20_000, 1, 5, true, 1_000_000, 0.1838, 0, 0)]
    [InlineData(Normal, Seven, 50_000_000, 1, 5, true, 100_000_000, 0.1667, 0, 0)]
    [InlineData(Normal, EightToTwelve, 100_000, 1, 5, true, 150_000, 1.0467, 0, 1)]
    [InlineData(Ad, Seven, 20_000, 1, 0, false, 0, 0.3940, 1, 0)]
    [InlineData(Ad, Seven, 20_000, 2, 0, false, 0, 0.1899, 0, 0)]
    public void The_chance_follows_the_roll_and_the_history(
        RollTypeEnum type, BetRangeEnum range, long bet, int multiple, int bout, bool playedToday, long coins, double p, int ads, int lows)
    {
        using var game = HeadlessGame.StartEmpty();
        long lastPlay = DateHelper.ConvertToLong(Clock.Now.AddHours(playedToday ? -1 : -20));
        var history = new Lucky7CacheInfo { Bout = bout, LastPlayTimestamp = lastPlay };

        Assert.Equal(p, Lucky7Odds.HitProbability(new(type, range, bet, multiple), history, coins, Clock.Now), 0.0001);
        // Read after the call above, since computing the chance is what raises these counters.
        Assert.Equal((ads, lows), (history.AdCount, history.BankruptcyCount));
    }

    [Theory]
    [InlineData(TwoToSix, 2, 6)]
    [InlineData(Seven, 7, 7)]
    [InlineData(EightToTwelve, 8, 12)]
    public void The_dice_show_every_pair_that_agrees_with_the_decision_and_no_other(BetRangeEnum range, int least, int most)
    {
        using var game = HeadlessGame.StartEmpty();
        var pairs = from left in Enumerable.Range(1, 6) from right in Enumerable.Range(1, 6) select (left, right);
        // Splits the 36 pairs into those inside the range and those outside; for Seven that is 6
        // and 30. The group's key then serves as the hit or miss decision.
        foreach (var agreeing in pairs.GroupBy(pair => pair.left + pair.right >= least && pair.left + pair.right <= most))
        {
            var seen = Enumerable.Range(0, 2000).Select(_ => GetResultPoints(range, agreeing.Key)).Select(dice => (dice[0], dice[1]));
            // Grouping keeps the order of the query, left die first and then right, which is also
            // how tuples sort, so the sequences can be compared directly. 2000 draws make a
            // missing pair very unlikely.
            Assert.Equal(agreeing, seen.Distinct().Order());
        }
    }

    /// <summary>
    /// A tenth is cut down to its leading digit: 3,456,789 gives 345,678 and then 300,000. Results
    /// stay between 20,000 and 50,000,000, so a negative balance still yields the lowest bet.
    /// </summary>
    [Theory]
    [InlineData(-5, 20_000)]
    [InlineData(250_000, 20_000)]
    [InlineData(1_000_000, 100_000)]
    [InlineData(3_456_789, 300_000)]
    [InlineData(1_000_000_000, 50_000_000)]
    public void The_bet_is_a_round_tenth_of_the_balance(long coins, long bet) => Assert.Equal(bet, DefaultBet(coins));

    [Fact]
    public void The_history_survives_restarts_but_not_damage_and_its_daily_counts_lapse_only_at_a_start()
    {
        using var game = LobbySteps.StartInLobby();
        Lucky7Mgr.GetInstance().RequestRoll(Ad, Seven, MinBet, 1);
        Assert.Equal((1, 1, false), AfterRestart());

        game.MoveCalendar(TimeSpan.FromDays(1));
        // A new day alone does not clear the count of the running game; the restart on the next
        // line does, while the total of bouts stays 1.
        Assert.Equal(1, Lucky7Mgr.GetInstance().History.AdCount);
        Assert.Equal((1, 0, true), AfterRestart());

        string file = LocalCacheHelper.GetFullPath(LocalFile.LUCKY7_CACHE_DATA_PATH);
        File.WriteAllText(file, "damaged");
        File.Delete(SafeFile.PreviousGeneration(file)); // With no good previous generation to fall back to.
        Assert.Equal((0, 0, true), AfterRestart());
        // The unreadable file must be kept under another name with its content untouched, and
        // there must be exactly one such file.
        Assert.Equal("damaged", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, "lucky7*"), SafeFile.IsSetAside)));

        (long Bout, int AdCount, bool CanFreePlay) AfterRestart()
        {
            game.Restart();
            game.WaitForScene(SceneName.Main);
            var lucky7 = Lucky7Mgr.GetInstance();
            return (lucky7.History.Bout, lucky7.History.AdCount, lucky7.CanFreePlay());
        }
    }
}
