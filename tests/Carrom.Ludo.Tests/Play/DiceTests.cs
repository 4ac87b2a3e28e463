/*
 * Plays battles through the headless game to check the ways a die gets its number: a tap, a fling,
 * a shake, a number entered for a real die and a magic die. Settings such as the start number are
 * written before the game starts. Where a test needs a known number it replaces the die's
 * OnGetDiceNumber or calls ClickRollDice, then reads the outcome from the token's step, the seat
 * whose turn it is or the count on a button.
 */
using Carrom.Ludo.Views;
using static Carrom.Headless.LudoBattleSteps;

namespace Carrom.Ludo.Tests;

public sealed class DiceTests : AtTheBoard
{
    // A roll counts from the moment its number is known: a kill before its token has moved continues with it, whether the
    // token moves by itself (a 1 with one token out) or the player chooses (a 6), and the die is not offered again.
    [Theory]
    [InlineData(1, false, 10)]
    [InlineData(1, true, 10)]
    [InlineData(6, false, 15)]
    [InlineData(6, true, 15)]
    public void A_game_killed_between_a_roll_and_its_move_continues_with_that_roll(int rolled, bool isShown, int steps)
    {
        // The token's step tells whether the roll survived: 9 + 1 = 10 and 9 + 6 = 15.
        Game.ResumeLudoGame(LudoGame("P-C-", GameMode.Computer, stake: 1000), "9 0 0 0");
        var die = LudoDie(0);
        var (decided, shown) = (false, false);
        die.OnGetDiceNumber = _ => rolled;
        die.OnRollDecided += (_, _) => decided = true;
        die.OnRollComplete += (_, _) => shown = true;
        Game.Tap(die.Node);
        Game.WaitUntil(() => isShown ? shown : decided);
        Game.Frames(1); // Still rolling where it is not shown.

        Kill();
        Game.TapLudo("btn_continue");
        Game.WaitForLudoBoard();
        // A lone token moves by itself, and the die comes back after the computer's turn.
        bool choosing = rolled == Define.FLY_DICE_NUM;
        // A 6 can move the token on step 9 or bring another one out, so the player has to choose.
        // After a 1 there is nothing to choose, and only the die's return ends the wait.
        Game.WaitUntil(() => LudoDie(0).IsPressable || (choosing && LudoToken(0, 0).Prepared));
        if (!LudoDie(0).IsPressable)
        {
            // While a token waits to be chosen, no new number is accepted.
            Assert.False(JudgeSystem.AcceptsChosenDice);
            Game.TapAt(HeadlessGame.PointOf(LudoToken(0, 0).Node));
            Game.Seconds(2);
        }

        // A roll offered again would leave the token where it stood.
        AssertAt(steps, seat: 0, token: 0);
    }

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
        // The first roll gives 3 and a second would give 4, so the reported numbers show which
        // roll ran as well as how many.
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
        // One roll must leave dice_03 showing, and none dice_00, since 3 * 0 is 0.
        Assert.Equal($"dice_0{3 * rolls}", die.Node.Find<Image>("dice_up/face").Sprite!.Name);
        Assert.True(Vector2.Abs(die.Node.LocalPosition) is { X: <= 280, Y: <= 440 });
    }

    [Fact]
    public void A_drag_is_dropped_when_touch_goes_off()
    {
        Game.StartLudoGame(LudoGame("PP--"));
        Game.Press("diceNode0");
        Game.MoveTo(Screen.Size / 2f);
        // Touch goes off between press and release, so the release finds a drag that no longer
        // counts.
        LudoDie(0).CanTouch = false;
        Game.Release();

        // A 2 brings no token out, so the turn reaches seat 1 only if the dropped drag does not
        // block this roll.
        LudoDie(0).ClickRollDice(2, GameMode.Computer);
        WaitForTurn(1);
    }

    [Fact]
    public void A_real_die_is_entered_on_a_panel_beside_the_seat()
    {
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.HasRealDice, 1);
        Game.StartLudoGame(LudoGame("PP--"));
        Assert.True(BattleViews.RealDicePanel!.Node.LocalPosition.Y < 0);
        // The 6 brings the token out to step 1 and earns another roll, and the 3 takes it to step
        // 4. The turn then goes to seat 1, whose panel lies at a positive Y.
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
        // The start number 1 put the token on step 1, so the chosen 4 leads to step 5.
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
        // The die is rolled behind the open window, so btn_ok comes after the roll it was meant
        // for.
        LudoDie(0).ClickRollDice(2, GameMode.Computer);
        Game.Tap("btn_ok");
        WaitForTurn(0);

        // The count stays at 6, though the next tap already leads to the ad window.
        Assert.Equal("6", TextAt(BattleViews.GetSixButton, "text_count"));
        Game.TapLudo("btnGetSix");
        Assert.True(IsOpen(UIName.WATCH_AD_DICE));
    }
}
