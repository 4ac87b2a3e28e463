using Carrom.Ludo.Views;
using static Carrom.Headless.LudoBattleSteps;

namespace Carrom.Ludo.Tests;

public sealed class GameEndTests : AtTheBoard
{
    [Theory]
    [InlineData("declined", 2000)]
    [InlineData("watched", 2500)]
    [InlineData("left", 2000)]
    [InlineData("none", 2500)]
    public void A_win_gives_back_the_stake_and_pays_the_prize_once(string ad, int paid)
    {
        long before = Coins;
        Game.ResumeLudoGame(LudoGame("P-C-", GameMode.Computer, stake: 1000), "56 57 57 57");
        WaitForRewardedAd();
        if (ad == "none")
        {
            RunOutOfAds();
        }

        Game.PlayLudoTurn(roll: 1);
        var wheel = Game.WaitFor<RotateRewardView>();
        Assert.Equal(before + 1000, Coins);

        var button = Game.Reach(ad == "declined" ? "nothanks" : "RotateReward/btn_again");
        Game.WaitUntil(() => wheel.CaculateCurrentTime() == 4);
        Game.TapAt(button, times: 2);
        SeeAd(ad);
        Game.WaitFor<PanelGameOver>();
        Game.Seconds(3);

        Assert.Equal(before + paid, Coins);
        Assert.Equal((1, 0, 1), Tally());
        Assert.False(SavedGame.Exists);
    }

    // The interstitial that can follow the last move comes before the result; an end of the game behind it keeps the win.
    [Theory]
    [InlineData("quit")]
    [InlineData("minimised, then killed")]
    [InlineData("minimised and back")]
    public void A_win_behind_its_interstitial_is_counted_and_owed_whatever_ends_the_game(string end)
    {
        long before = Coins;
        Game.Ads.Unfilled.Remove(Platform.AdKind.Interstitial);
        Game.ResumeLudoGame(LudoGame("P-C-", GameMode.Computer, stake: 1000), "56 57 57 57");
        Game.WaitUntil(AdsHelper.GetInstance().IsInterstitialAdSupport);
        Game.PlayLudoTurn(roll: 1);
        Game.WaitForAd(Platform.AdKind.Interstitial);
        Assert.Equal((0, 0, 0), Tally());

        if (end == "quit")
        {
            Restart();
        }
        else
        {
            Game.Pause();
            Assert.Equal(before + 2000, Coins + Host.Owed.Values.Sum()); // The stake back and the prize, paid or owed.
            if (end == "minimised, then killed")
            {
                Kill();
            }
            else
            {
                // Back in the game, the ad ends on the result that is already there, which pays once.
                Game.CloseInterstitial();
                var wheel = Game.WaitFor<RotateRewardView>();
                Game.WaitUntil(() => wheel.CaculateCurrentTime() == 4);
                Game.TapAt(Game.Reach("nothanks"), times: 2);
                Game.WaitFor<PanelGameOver>();
                Game.Seconds(3);
                Assert.Equal((before + 2000, 0), (Coins, Host.Owed.Values.Sum()));
            }
        }

        Assert.Equal((1, 0, 1), Tally());
        Assert.False(SavedGame.Exists);
    }

    // A folder that takes no writes, not even from the system's owner, keeps nothing: the game still ends and gives the
    // stake back, the player hears once that progress cannot be saved, and the prize stays owed while the ended game's
    // file stands, since that file could be played and paid again; it is paid once the file goes.
    [Fact]
    public void A_win_in_a_folder_that_takes_no_writes_ends_pays_and_says_once_that_nothing_is_saved()
    {
        long before = Coins;
        Game.ResumeLudoGame(LudoGame("P-C-", GameMode.Computer, stake: 1000), "56 57 57 57");
        WaitForRewardedAd();
        string folder = Path.GetDirectoryName(SubGameLocalCacheHelper.GetFullPath(RecordFile.SavedGame))!;
        int told = 0;
        GameEventCenter.GetInstance().AddListener(E_SAVES_FAILING, () => told++);
        using (Immutable(folder))
        {
            Game.PlayLudoTurn(roll: 1);
            Game.WaitForText(I18N.Text("progress_not_saved"));
            var wheel = Game.WaitFor<RotateRewardView>();
            Game.WaitUntil(() => wheel.CaculateCurrentTime() == 4);
            Game.TapAt(Game.Reach("nothanks"), times: 2);
            Game.WaitFor<PanelGameOver>();
            Game.Seconds(3);
            Assert.Equal((before + 1000, 1000L, 1, false), (Coins, Host.Owed.Values.Sum(), told, Profile.GetGameCacheIsExit()));

            // A new game cannot be saved either, so it keeps its stake and does not start.
            Game.TapLudo("buttons/btn_again");
            Game.WaitForText(I18N.Text("game_not_saved"));
            Game.Seconds(3);
            Assert.True(Game.Shows(I18N.Text("game_not_saved")));
            Assert.Equal((before + 1000, 1000L), (Coins, Host.Owed.Values.Sum()));
        }

        // Once the folder takes changes again, the ended game goes at the next look, is not offered, and the prize is paid.
        Assert.False(Profile.GetGameCacheIsExit());
        Assert.False(File.Exists(SubGameLocalCacheHelper.GetFullPath(RecordFile.SavedGame)));
        Assert.Equal((before + 2000, 0L), (Coins, Host.Owed.Values.Sum()));
    }

    private static IDisposable Immutable(string folder)
    {
        Run("chattr", $"+i {folder}");
        return new Undo(() => Run("chattr", $"-i {folder}"));
    }

    private static void Run(string command, string arguments)
    {
        using var process = System.Diagnostics.Process.Start(command, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Fact]
    public void A_loss_pays_nothing_and_can_be_played_again()
    {
        long before = Coins;
        Game.ResumeLudoGame(LudoGame("P-C-", GameMode.Computer, stake: 1000), "||56 57 57 57");
        while (Game.PlayLudoTurn(roll: 2))
        {
        }

        Assert.Equal((0, 1, 0), Tally());
        Assert.Equal("Computer", TextAt(Game.WaitFor<PanelGameOver>().GetChild("Content/rankItem0"), "text_name"));
        Game.TapLudo("RepossessButton");
        Assert.Equal((0, 0, 0), Tally());
        Game.TapLudo("buttons/btn_again");
        Game.WaitForLudoBoard();
        Assert.Equal(before - 1000, Coins);
        Assert.True(LudoDie(0).IsPressable);
    }

    [Fact]
    public void People_and_computers_play_a_game_to_its_ranking_by_pointer()
    {
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.TokenCount, 2);
        SubGamePlayerPrefsHelper.SetFloat(LudoPrefKey.WalkSpeedSlider, 1f);
        Game.StartLudoGame(LudoGame("PCP-") with { ShowAdsTokenOut = true });
        Game.PlayLudoToEnd();

        Assert.True(Game.ShowsNode("rankItem2") && !Game.ShowsNode("rankItem3"));
        Game.TapLudo("btn_exit");
        Assert.False(BattleViews.GameCanvas!.Active);
    }

    private static (int Won, int Lost, int WonAtLevel) Tally() => (
        SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.PlayerScore),
        SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.ComputerScore),
        GlobalInfo.Instance.GetFinishedLudoGameWithMachineLevel(0));
}
