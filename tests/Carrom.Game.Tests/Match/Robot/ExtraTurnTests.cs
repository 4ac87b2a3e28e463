/*
 * Follows the offer of an extra turn after a lost turn, from the popup in a robot match down to
 * ExtraTurnAllowance, which decides how the next one is earned. The match tests lose a turn, then
 * take the offer, let it lapse or switch it off, and watch whether the turn passes. The last test
 * drives the allowance alone with a plan string and a moved calendar.
 */
using Carrom.Game.Match;
using static Carrom.Game.Match.ExtraTurn;

namespace Carrom.Game.Tests.Match;

public sealed class ExtraTurnTests
{
    [Fact]
    public void The_first_is_a_gift_the_second_is_free_the_third_needs_an_ad_and_then_the_match_has_no_more()
    {
        using var game = HeadlessGame.Start(new() { Preferences = { ["UserTutorialDone"] = 1 } });
        game.Seconds(3);
        var match = game.OpenRobotBoard(PlayMode.DiscPoolMode);
        // What the player must do for each extra turn, in order: tap Get, nothing, watch an ad.
        Action[] ways = [() => game.TapText("Get"), () => { }, game.WatchRewardedAd];

        foreach (var earn in ways)
        {
            game.WaitForMyTurn();
            game.WasteMyTurn();
            game.TakeExtraTurnOffer();
            earn();
            // Read before the striker returns, so that the comparison shows that an extra turn
            // does not count as a new one.
            int turns = match.playBoard.me.Tally.currentTurn;
            game.WaitForStriker();
            Assert.Equal(turns, match.playBoard.me.Tally.currentTurn);

            // An extra turn that is lost passes at once.
            game.WasteMyTurn();
            game.WaitUntil(() => !match.playBoard.IsMyTurn, timeoutSeconds: 1);
        }

        Assert.False(match.extraTurn.Available());
        Assert.Equal(2, GlobalInfo.Instance.ExtraTurnUsedNum);
    }

    [Fact]
    public void The_first_extra_turn_is_offered_as_a_gift_in_Hindi_too()
    {
        using var game = HeadlessGame.Start(new() { Language = DeviceLanguage.Hindi, Preferences = { ["UserTutorialDone"] = 1 } });
        game.Seconds(3);
        game.OpenRobotBoard(PlayMode.DiscPoolMode);
        game.WaitForMyTurn();
        game.WasteMyTurn();
        game.TakeExtraTurnOffer();

        game.WaitForText("मुफ़्त में \"एक और बारी\" पाएँ!");
        game.WaitForText("एक और बारी");
        game.TapText("पाएँ");
    }

    [Fact]
    public void After_a_time_out_the_offer_is_made_once_and_the_turn_passes_when_it_lapses()
    {
        using var game = HeadlessGame.StartEmpty();
        var match = game.OpenRobotBoard(PlayMode.ClassicalCarromMode);

        // The first wait covers the player's whole clock, the second the shorter time that the
        // offer stays open.
        game.WaitUntil(match.extraTurn.IsShow, timeoutSeconds: 35);
        game.WaitUntil(() => !match.playBoard.IsMyTurn, timeoutSeconds: 6);

        Assert.Equal(1, match.playBoard.me.Tally.currentTurn);
        Assert.False(GlobalInfo.Instance.ExtraTurnGuided);
    }

    [Fact]
    public void Switched_off_in_its_panel_the_offer_is_not_made()
    {
        using var game = HeadlessGame.StartEmpty();
        var match = game.OpenRobotBoard(PlayMode.ClassicalCarromMode);
        game.Tap("ExtraTurn/Button");
        game.Tap("SettingPanel/Toggle");
        game.Tap("SettingPanel/CloseButton");

        game.WasteMyTurn();
        game.WaitUntil(() => !match.playBoard.IsMyTurn, timeoutSeconds: 1);
    }

    /// <summary>
    /// The first mode is Guide whatever the plan says; after that 2 means free and 3 an ad. So 2323
    /// gives guide, free, ad, free, ad, none, while 212 ends at its 1.
    /// </summary>
    [Theory]
    [InlineData("", "Guide None")]
    [InlineData("2323", "Guide Free Ad Free Ad None")]
    [InlineData("212", "Guide Free None")]
    public void A_day_follows_the_plan_whatever_the_striker_grants_and_the_next_day_starts_over(string plan, string modes)
    {
        using var game = HeadlessGame.StartEmpty();
        var allowance = new ExtraTurnAllowance(plan);
        var expected = modes.Split(' ').Select(Enum.Parse<ExtraTurnMode>).ToList();
        foreach (var mode in expected)
        {
            // A striker grant must not move the plan on, or the mode read next would be one step
            // too far.
            allowance.Spend(ExtraTurnMode.Striker);
            Assert.Equal(mode, allowance.GetNextMode());
            allowance.Spend(mode);
        }

        game.MoveCalendar(TimeSpan.FromDays(1));
        // The guide does not come back with a new day, so the day begins at the second entry.
        Assert.Equal(expected[1], allowance.GetNextMode());
    }
}
