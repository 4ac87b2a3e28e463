/*
 * Moves the calendar or the time zone under a saved game and checks what the weekly pass, the
 * shop's ad tasks and the daily counts make of it. Progress is made first, then the clock is
 * moved, mostly while the game is stopped, and a tuple of state is collected after each move and
 * compared at the end. Moves are relative and add up, so each step starts from where the last one
 * left the clock.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Modes;
using Carrom.Game.Progression;
using static Carrom.Game.Match.ExtraTurn;

namespace Carrom.Game.Tests.Core;

/// <summary>A clock set back, or a time zone changed, makes stored progress wait: it never resets it nor opens a day again.</summary>
public sealed class ClockBackTests
{
    private static PassDataMgr Pass => PassDataMgr.GetInstance();

    private static FreeTaskMgr Shop => FreeTaskMgr.GetInstance();

    /// <summary>
    /// Both numbers are days from the start. For -3 and 1 the clock first goes back 3 days and then
    /// forward 1 - (-3) = 4, ending a day after the start.
    /// </summary>
    [Theory]
    [InlineData(-1 / 24.0, 1)]
    [InlineData(-1, 1)]
    [InlineData(-3, 1)]
    [InlineData(-3.6, 1)]
    [InlineData(-10, 1)]
    [InlineData(-3, 6)]
    public void The_pass_keeps_its_week_while_the_clock_is_back(double backDays, double forwardDays)
    {
        using var game = LobbySteps.StartInLobby();
        PassSteps.CompletePassLevels(3);
        var held = (Pass.GetPassCurLevel(), Pass.GetCurLevelExp(), Pass.GetUnRewardItems().Count);

        var seen = new List<(int, int, int)>();
        foreach (double days in new[] { backDays, forwardDays - backDays })
        {
            game.Restart(whileStopped: () => game.MoveCalendar(TimeSpan.FromDays(days)));
            game.WaitForLobby();
            seen.Add((Pass.GetPassCurLevel(), Pass.GetCurLevelExp(), Pass.GetUnRewardItems().Count));
        }

        // One day ahead is still the same week, so the pass is as it was; six days ahead is the
        // next one, and the pass starts again at level 1 with nothing to collect.
        Assert.Equal([held, forwardDays < 5 ? held : (1, 0, 0)], seen);
    }

    [Fact]
    public void A_change_of_time_zone_at_the_week_start_keeps_the_week()
    {
        // London kept summer time all through 1970, so its stamps run an hour behind a UTC device's in winter.
        var monday = new DateTimeOffset(2025, 1, 13, 0, 30, 0, TimeSpan.Zero);
        string folder = Directory.CreateTempSubdirectory("carrom-").FullName;
        try
        {
            var options = new GameOptions { OnlyRewardedAds = true, DataFolder = folder, StartTime = monday }.PastTutorial();
            using (var game = HeadlessGame.Start(options))
            {
                game.WaitForLobby();
                PassSteps.CompletePassLevels(3);
            }

            // Same folder and same moment as the first game, which has been disposed by now; only
            // the zone and the preferences differ, so the progress has to come from the folder.
            using var moved = HeadlessGame.Start(options with { TimeZone = TimeZoneInfo.FindSystemTimeZoneById("Europe/London"), Preferences = [] });
            moved.WaitForLobby();
            // Three finished levels lead from level 1 to 4, with two rewards waiting for each.
            Assert.Equal((4, 6), (Pass.GetPassCurLevel(), Pass.GetUnRewardItems().Count));
        }
        finally
        {
            // Runs after the second game has been disposed at the end of the try block, so no game
            // is still using the folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The years 2039 and 2100 lie past January 2038, where signed 32-bit seconds run out; 1970
    /// lies behind the game's own date.
    /// </summary>
    [Theory]
    [InlineData(2100)]
    [InlineData(2039)]
    [InlineData(2026)]
    [InlineData(1970)]
    public void A_clock_that_showed_a_far_year_leaves_nothing_to_wait_for_once_it_is_right(int year)
    {
        using var game = LobbySteps.StartInLobby();
        PassSteps.CompletePassLevels(3);
        var away = new DateTime(year, 2, 20, 12, 0, 0) - Clock.Now;
        // Read before the clock moves, as the full daily allowance to compare with later.
        int task = Shop.ShopAdTaskAwardDic.Keys.First(), most = Shop.ShopAdTaskAwardDic[task].RemainCount;
        game.Restart(whileStopped: () => game.MoveCalendar(away));
        game.WaitForLobby();

        // Everything a day or a week allows is spent, and the pass goes on, under the far clock.
        PassSteps.CompletePassLevels(1);
        var turns = new ExtraTurnAllowance("23");
        GlobalInfo.Instance.ExtraTurnGuided = true;
        turns.Spend(turns.GetNextMode());
        turns.Spend(turns.GetNextMode());
        DailyCounter.RewardedImpressions.Count = 5;
        IAPMgr.GetInstance().SetFirstPayShow();
        GlobalInfo.Instance.Lucky7PopupLastTimestamp = DateHelper.UnixNow;
        // Asking three times as often as allowed must pay out exactly the allowance: the far day
        // starts full and then runs dry.
        Assert.Equal(most, Enumerable.Range(0, 3 * most).Count(_ => Shop.OweShopAdReward(task) is not null));
        var there = (Pass.GetPassCurLevel(), Pass.GetUnRewardItems().Count);

        var seen = new List<(int, int, bool, ExtraTurnMode, int, int, bool)>();
        // The first move undoes the error, the second goes a week on, when everything has to be
        // fresh again.
        foreach (var days in new[] { -away, TimeSpan.FromDays(7) })
        {
            game.Restart(whileStopped: () => game.MoveCalendar(days));
            game.WaitForLobby();
            // The yes-or-no values guard against waits left over from the far year: the pass may
            // have a week left at most, the first-pay cooldown an hour, and the Lucky7 tip must be
            // free to pop up.
            seen.Add((Pass.GetPassCurLevel(), Pass.GetUnRewardItems().Count, Pass.SecondsLeft <= TimeSpan.FromDays(7).TotalSeconds,
                turns.GetNextMode(), DailyCounter.RewardedImpressions.Count, Shop.ShopAdTaskAwardDic[task].RemainCount,
                new DateTime(IAPMgr.GetInstance().PurchaseCache.FirstPayShowCooldown) - Clock.Now <= TimeSpan.FromHours(1) && Lucky7Tip.CanPop()));
        }

        // Back from a far future, its week goes on as this one and its day is over. Back from the past, this week and this
        // day waited for the clock: what was spent under it counts on them.
        var back = year > 2025 ? (there.Item1, there.Item2, true, ExtraTurnMode.Free, 0, most, true) : (5, 8, true, ExtraTurnMode.Free, 0, 0, true);
        Assert.Equal([back, (1, 0, true, ExtraTurnMode.Free, 0, most, true)], seen);
    }

    [Fact]
    public void Counts_of_a_day_outlast_a_clock_set_back_and_lapse_on_a_later_day()
    {
        using var game = LobbySteps.StartInLobby();
        var turns = new ExtraTurnAllowance("23");
        GlobalInfo.Instance.ExtraTurnGuided = true;
        turns.Spend(turns.GetNextMode());
        turns.Spend(turns.GetNextMode());
        // Taking away -3 adds three, which gives the 3 bouts expected below.
        GlobalInfo.Instance.DecrTodayLoaclBoutNum(-3);
        DailyCounter.RewardedImpressions.Count = 2;
        Lucky7Mgr.GetInstance().RequestRoll(Lucky7Mgr.RollTypeEnum.Ad, Lucky7Mgr.BetRangeEnum.Seven, Lucky7Mgr.MinBet, 1);

        var seen = new List<(ExtraTurnMode, int, int, int)>();
        // The clock stands a day before the start, then at the start, then a day after it.
        foreach (double days in new[] { -1, 1, 1 })
        {
            game.MoveCalendar(TimeSpan.FromDays(days));
            // The game isn't restarted here, so the roll history has to be loaded again by hand to
            // meet the new date.
            Lucky7Mgr.GetInstance().LoadCache();
            seen.Add((turns.GetNextMode(), GlobalInfo.Instance.GetTodayLoaclBoutNum(), DailyCounter.RewardedImpressions.Count, Lucky7Mgr.GetInstance().History.AdCount));
            if (days < 0)
            {
                // What is done while the clock is back counts on the later day.
                GlobalInfo.Instance.IncrTodayLoaclBoutNum();
                DailyCounter.RewardedImpressions.Count++;
                Lucky7Mgr.GetInstance().RequestRoll(Lucky7Mgr.RollTypeEnum.Ad, Lucky7Mgr.BetRangeEnum.Seven, Lucky7Mgr.MinBet, 1);
            }
        }

        Assert.Equal([(ExtraTurnMode.None, 3, 2, 1), (ExtraTurnMode.None, 4, 3, 2), (ExtraTurnMode.Free, 0, 0, 0)], seen);
    }
}
