/*
 * Checks how ads hold up or release a battle's flow: the interstitial before the result, the
 * rewarded ad for handing a seat over, and the hand that points to the magic dice. The constructor
 * turns ads on and waits until both kinds are loaded, so every test starts with an ad ready.
 */
using Carrom.Ludo.Views;

namespace Carrom.Ludo.Tests;

public sealed class BattleAdTests : TableTest
{
    public BattleAdTests()
    {
        new Node("Dispatcher", Scene.Root).Add<MainThreadCall>();
        AdsHelper.GetInstance().Init();
        AdsHelper.GetInstance().Enable();
        Game.WaitUntil(() => AdsHelper.GetInstance().IsLoadReward() && AdsHelper.GetInstance().IsInterstitialAdSupport());
        Game.Seconds(2);
    }

    [Fact]
    public void The_result_waits_for_the_interstitial()
    {
        Start("PP--", "56 57 57 57");
        Roll(1);
        Assert.Equal(0, Table.GameOvers);

        Game.CloseInterstitial();
        // The long wait would show a second result if the closed ad led to one.
        Game.Seconds(20);
        Assert.Equal(1, Table.GameOvers);
    }

    [Fact]
    public void Handing_a_seat_over_shows_one_ad_and_rolls_whatever_its_result()
    {
        Start("PC--", mode: GameMode.Computer);
        LudoTable.Head("0").HandOver!("0", true);
        // The ad is left before its end, and the die must roll all the same.
        Game.LeaveRewardedAd();
        Assert.NotEmpty(LudoTable.Dice("0").Rolls);

        LudoTable.Head("0").HandOver!("0", false);
        Game.WaitUntil(AdsHelper.GetInstance().IsLoadReward);
        LudoTable.Head("0").HandOver!("0", true);
        // Another ad is loaded by now, yet the seat is delegated at once, with nobody closing an
        // ad.
        Assert.True(Data.GetPlayerData("0")!.IsDelegateBySystem);
    }

    [Fact]
    public void Two_passes_point_a_person_to_the_magic_dice_once()
    {
        Start("PP--", mode: GameMode.Computer);
        List<bool> hands = [];
        for (int round = 0; round < 3; round++)
        {
            // A 3 brings no token out, so each round is one pass for each of the two seats.
            Roll(3);
            Roll(3);
            hands.Add(BattleViews.HandMagicGuide!.Active);
        }

        Assert.Equal([false, true, false], hands);
    }
}
