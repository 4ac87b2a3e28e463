/*
 * Follows props on trial from the ad that grants them to the dialog that settles them once their
 * time is up. Time is moved in two ways: Restart with an absence and MoveCalendar let trials run
 * out at once, while waiting in the game lets a countdown be seen. EndTrials prepares trials that
 * are already over, and Offer opens the timed offer of a whole set. The outcome is read from the
 * catalogue, the wallet and the dialog then open.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using static Carrom.Game.Lobby.LobbyBottomButton;
using static Carrom.Game.Tests.Economy.EconomyRig;
using static Carrom.Game.Tests.Lobby.ThemeRig;
using static Carrom.Headless.ThemeSteps;

namespace Carrom.Game.Tests.Lobby;

public sealed class TrialTests
{
    [Fact]
    public void An_ad_starts_a_trial_that_outlasts_a_restart_and_ends_on_its_card()
    {
        using var game = StartOnThemePage();
        int id = FirstLocked(PropTypes.Striker);
        game.TapCard(id);
        game.Tap("ViewButton");
        // An ad left early must grant nothing.
        game.LeaveRewardedAd();
        Assert.Null(Catalogue.GetTrialAsset(PropTypes.Striker));

        game.WatchOfferedAd();
        // 19 minutes 48 seconds is 1,188 seconds, which leaves just enough of the trial to reach
        // the theme page and watch its countdown end there.
        game.Restart(away: TimeSpan.FromSeconds((19 * 60) + 48));
        game.EnterLobby();
        game.OpenTab(EButtonType.Theme);
        Assert.Equal(id, Wallet.StrikerUsing);
        game.WaitForText("00:00:02");
        game.WaitUntil(() => TextsOn(CardOf(id)).Contains("Unlock"));
        // When the trial ends, the default striker takes its place without a tap.
        Assert.Contains("In use", TextsOn(CardOf(PropIds.DefaultStriker)));

        // Bought from its card, it must not be offered again as an ended trial.
        Wallet.CoinNum = Catalogue.GetTrialCoins(id);
        game.TapCard(id);
        game.TapAndSettle("ExchangeButton");
        Assert.False(Catalogue.ExistsTrialEndAsset());
    }

    [Theory]
    [InlineData("ExchangeButton", true, false)]
    [InlineData("ViewButton", false, true)]
    [InlineData("Close", false, false)]
    public void Ended_trials_are_settled_one_after_another(string button, bool isOwned, bool isOnTrial)
    {
        using var game = StartInQuietLobby();
        int[] ids = EndTrials(game, PropTypes.Puck, PropTypes.Board);
        long price = Catalogue.GetTrialCoins(ids[0]);
        Wallet.CoinNum = 10 * price;
        // Changing the tab brings up the dialog for the first ended trial.
        game.OpenTab(EButtonType.Shop);

        if (isOnTrial)
        {
            game.WatchOfferedAd();
        }
        else
        {
            // The second tap must not reach the next trial's dialog, which still has to be open at
            // the end. Buying also takes the price only once, 9 of 10 prices being left.
            game.TapAndSettle($"wincontent/{button}", times: 2);
        }

        Assert.Equal((isOwned ? 9 : 10) * price, Wallet.CoinNum);
        Assert.Equal((isOwned, isOnTrial), (Props.Get(ids[0]) is not null, Catalogue.GetTrialAsset(PropTypes.Puck) is not null));
        Assert.Equal(isOwned || isOnTrial ? ids[0] : PropIds.DefaultPuck, Wallet.PuckUsing);
        Assert.Equal(ids[1], Scene.Get<AssetTrailEndDialog>().PropId);
    }

    [Fact]
    public void The_room_chooser_tells_of_an_ended_trial_and_change_leads_to_its_grid()
    {
        // Entered without the theme page, so the room chooser is what tells of the ended trial.
        using var game = StartInQuietLobby();
        EndTrials(game, PropTypes.Puck);
        Scene.Get<LobbyHome>().OpenRoomSelector((int)PlayMode.DiscPoolMode);

        game.Tap("ChangeButton");
        game.Frames(2);
        game.WaitForLobby();

        Assert.Equal(PropIds.DefaultPuck, GridOrder()[0]);
        Assert.IsType<AssetsMgrBehaviour>(Scene.Get<LobbyFrameLauncher>().CurrentShow);
        Assert.False(Catalogue.ExistsTrialEndAsset());
    }

    [Fact]
    public void The_offer_grants_a_set_that_ends_in_one_dialog()
    {
        using var game = StartOnThemePage();
        // 3,723 seconds are 3,600 + 2 × 60 + 3, shown as 01h 02m 03s.
        Offer(seconds: 3723);
        game.WaitForText("01h 02m 03s");

        game.WatchOfferedAd();
        game.Escape();
        game.TapAndSettle("ViewButton");
        Assert.All(PropTypes.Equipment, type => Assert.NotEqual(0, Catalogue.GetEquippingTrialAsset(type)));
        game.MoveCalendar(TimeSpan.FromHours(1));
        game.OpenTab(EButtonType.Shop);

        // Three trials ended together, but only one dialog may open; searching by the base class
        // would also find a single-prop dialog beside it.
        Assert.IsType<AssetTrailEndDialogNew>(Assert.Single(Scene.Root.AllInChildren<EffectWinBase>()));
        Assert.Empty(Catalogue.GetTrialAssets());

        game.Tap("wincontent/ViewButton");
        game.WaitForLobby();
        Assert.IsType<AssetsMgrBehaviour>(Scene.Get<LobbyFrameLauncher>().CurrentShow);
        Assert.Equal(1, LobbyRig.TimesReported("AssetsTrialEndGotoTheme"));
    }

    [Fact]
    public void The_offer_closes_when_its_time_is_up_whatever_the_date_says()
    {
        using var game = StartOnThemePage();
        // With the date a day back, a deadline measured by the calendar would be far off. The
        // offer runs on SteadyUnixNow and must still close after its 2 seconds.
        game.MoveCalendar(TimeSpan.FromDays(-1));
        Offer(seconds: 2);

        game.Seconds(3.5f);

        Assert.Null(Scene.TryGet<AssetTrialPopupDialog>());
    }

    private static void Offer(int seconds)
    {
        GlobalInfo.Instance.AssetsTrialPopupTimestamp = Catalogue.SteadyUnixNow + seconds;
        AssetTrialPopupDialog.Open(Scene.Find("LobbyPop"), bContinue: false);
    }

    /// <summary>
    /// Puts the first locked prop of each type on trial and moves the date past the end. The ids
    /// come back in the order of the types, in which the dialogs are expected.
    /// </summary>
    private static int[] EndTrials(HeadlessGame game, params int[] types)
    {
        int[] ids = [.. types.Select(FirstLocked)];
        Array.ForEach(ids, Catalogue.AddTrialAsset);
        game.MoveCalendar(TimeSpan.FromHours(1));
        return ids;
    }
}
