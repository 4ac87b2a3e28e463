using Carrom.Ludo.Views;
using static Carrom.Headless.LudoBattleSteps;

namespace Carrom.Ludo.Tests;

public sealed class DiceTests : AtTheBoard
{
    [Theory]
    [InlineData("tap", true, true, 1)]
    [InlineData("tap", false, false, 1)]
    [InlineData("fling", true, false, 1)]
    [InlineData("fling", false, true, 0)]
    [InlineData("shake", false, true, 1)]
    [InlineData("shake", true, false, 0)]
    public void A_gesture_rolls_once_if_the_settings_allow_it(string gesture, bool mayFling, bool mayShake, int rolls)
    {
        KeyPlayerPref.Switch(KeyPlayerPref.FLING_DICE_ROLLING, mayFling);
        Define.VIBRATION_STATE = mayShake ? 1 : 0;
        Game.StartLudoGame(LudoGame("PP--"));
        var die = LudoDie(0);
        int asked = 0;
        List<int> reported = [];
        die.OnGetDiceNumber = _ => ++asked + 2;
        die.OnRollComplete = (_, number) => reported.Add(number);

        Action act = gesture switch
        {
            "tap" => () => Game.Tap(die.Node, times: 2),
            "fling" => () => Game.Drag("diceNode0", new Vector2(300, 500), seconds: 0.1f),
            _ => Game.Shake,
        };
        act();
        Game.Seconds(2);

        Assert.Equal(rolls, asked);
        Assert.Equal(Enumerable.Repeat(3, rolls), reported);
        Assert.Equal($"dice_0{3 * rolls}", die.Node.Find<Image>("dice_up/face").Sprite!.Name);
        Assert.True(Vector2.Abs(die.Node.LocalPosition) is { X: <= 280, Y: <= 440 });
    }

    [Fact]
    public void A_drag_is_dropped_when_touch_goes_off()
    {
        Game.StartLudoGame(LudoGame("PP--"));
        Game.Press("diceNode0");
        Game.MoveTo(Screen.Size / 2f);
        LudoDie(0).CanTouch = false;
        Game.Release();

        LudoDie(0).ClickRollDice(2, GameMode.Computer);
        WaitForTurn(1);
    }

    [Fact]
    public void A_real_die_is_entered_on_a_panel_beside_the_seat()
    {
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.HasRealDice, 1);
        Game.StartLudoGame(LudoGame("PP--"));
        Assert.True(BattleViews.RealDicePanel!.Node.LocalPosition.Y < 0);
        Game.TapLudo("PanelDices/dice6", "PanelDices/dice3");
        Game.Seconds(2.5f);

        AssertAt(4, seat: 0, token: 0);
        Assert.True(BattleViews.RealDicePanel.Node is { Active: true, LocalPosition.Y: > 0 });
        Assert.False(Game.ShowsNode("btnGetSix"));
    }

    [Fact]
    public void The_first_magic_die_is_free_and_rolls_the_marked_start_number()
    {
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.StartNumber, 1);
        Game.StartLudoGame(LudoGame("P-C-", GameMode.Computer));
        Game.TapLudo("btnGetSix", "btn_ok");
        Game.Seconds(0.1f);
        WaitForTurn(0);
        AssertAt(1, seat: 0, token: 0);

        WaitForRewardedAd();
        Game.TapLudo("btnGetSix");
        Game.WatchRewardedAd();
        Game.TapLudo("dice/dice4", "btn_ok");
        Game.Seconds(2);
        AssertAt(5, seat: 0, token: 0);
        Assert.Equal("4", TextAt(BattleViews.GetSixButton, "text_count"));
    }

    [Fact]
    public void A_magic_die_confirmed_too_late_is_not_spent()
    {
        Game.StartLudoGame(LudoGame("P-C-", GameMode.Computer));
        Game.TapLudo("btnGetSix");
        Game.Seconds(0.6f);
        LudoDie(0).ClickRollDice(2, GameMode.Computer);
        Game.Tap("btn_ok");
        WaitForTurn(0);

        Assert.Equal("6", TextAt(BattleViews.GetSixButton, "text_count"));
        Game.TapLudo("btnGetSix");
        Assert.True(IsOpen(UIName.WATCH_AD_DICE));
    }
}
