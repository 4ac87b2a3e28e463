/*
 * Plays the bonus wheel that follows a won stake match and checks what the wallet gains from it.
 * The constructor starts the match, notes the balances and overwrites the first wheel rows, so
 * each test knows what a slot pays; the tests then bring up the wheel and end it by an ad, a
 * refusal, a timeout, an event or a restart. Gain compares the wallet with the noted balances, so
 * the match must be started before they are read.
 */
using Carrom.Game.Modes;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Modes;

public sealed class SettlementSpinTests : IDisposable
{
    private const long Prize = 20_000;

    private readonly HeadlessGame _game = LobbySteps.StartInLobby();
    private readonly (long Coins, long Gems) _before;

    public SettlementSpinTests()
    {
        _game.StartStakeMatch();
        _before = (Wallet.CoinNum, Wallet.GemNum);
        (string Id, int Amount)[] slots = [("1001", 500), ("9999", 50), ("2002", 3), ("404", 1), ("9999", 33)];
        // Zip ends with the five slots given here, so later rows keep their shipped values. One
        // item with one weight per row leaves nothing to chance.
        foreach (var (row, slot) in UserSpinItemConfigCreater.GetInstance().Table!.SpinConfigs.Zip(slots))
            (row.item_id, row.item_num, row.weights) = ($"1:{slot.Id}", $"1:{slot.Amount}", "1");
    }

    private (long Coins, long Gems) Gain => (Wallet.CoinNum - _before.Coins, Wallet.GemNum - _before.Gems);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Item 9999 multiplies the prize by one plus a percentage: 50 shows x1.5 and makes 20,000 into
    /// 30,000, and 33 makes 26,600. Item 404 shows no preview and adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "500", Prize + 500, 0)]
    [InlineData(2, "x1.5", 30_000, 0)]
    [InlineData(3, "3", Prize, 3)]
    [InlineData(4, "", Prize, 0)]
    [InlineData(5, "x1.33", 26_600, 0)]
    public void The_slot_that_the_pointer_stops_on_is_paid_once(int slot, string preview, long coins, long gems)
    {
        var wheel = _game.SkipToSpin().Node;

        _game.StopSpinAt(slot);
        Assert.Equal(preview, wheel.Find<Label>("ClaimButton/PreviewText").Text);
        Assert.Equal(wheel.Find($"Image ({slot})"), SlotNearest(wheel, "Pointer/zz/Tip"));
        Assert.Equal(wheel.Find($"Image ({slot})"), SlotNearest(wheel, "Yellow light/Wedge"));
        _game.WatchRewardedAd();
        // This completion comes on top of the watched ad, and the expected gain still holds a
        // single payment.
        E_NOTIFY_COMPLETE_SETTLEMENT_SPIN_COMPLETED.Post(true, 0);
        _game.WaitForStakeResult();
        _game.Seconds(3);

        Assert.Equal((coins, gems), Gain);
    }

    [Fact]
    public void The_pointer_selects_the_nearest_slot_at_any_angle()
    {
        var wheel = _game.SkipToSpin();
        // Eight slots take 45 degrees each, with slot 8 centred on 0. So 20 is still slot 8, 30 is
        // slot 7 and -23 is just inside slot 1; -337 is the same angle as 23 and gives slot 7.
        foreach (var (degrees, slot) in new[] { (0, 8), (20, 8), (30, 7), (300, 1), (350, 8), (-23, 1), (-337, 7), (-360, 8) })
        {
            wheel.Node.Find("Pointer/zz").Rotation = degrees;
            Assert.Equal((degrees, slot), (degrees, wheel.GetSelectedItemNo()));
        }
    }

    /// <summary>
    /// Three wins still count as a beginner, who gets the multiplied prize without the ad; from the
    /// fourth on the ad has to be watched.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_refused_ad_pays_a_beginner_and_lets_anyone_else_claim_the_same_slot_again(int wins, bool mustWatch)
    {
        Wallet.WinBout = wins;
        _game.SkipToSpin();
        _game.StopSpinAt(2);
        _game.LeaveRewardedAd();
        _game.Seconds(16);
        Assert.Equal(mustWatch, _game.ShowsNode("NoThanksButton"));
        if (mustWatch)
        {
            Assert.Equal((0, 0), Gain);
            _game.Tap("ClaimButton", times: 2);
            _game.WatchRewardedAd();
        }

        _game.WaitForStakeResult();
        Assert.Equal((30_000, 0), Gain);
    }

    [Fact]
    public void Left_alone_the_wheel_counts_down_and_closes_and_a_late_claim_does_not_stop_that()
    {
        // The button's place is read while the wheel is fresh, because the late tap goes to a
        // point on the screen and not to a node.
        var claim = HeadlessGame.PointOf(_game.SkipToSpin().Node.Find("ClaimButton"));
        Assert.False(_game.ShowsNode("CountDownText"));
        _game.WaitForText("10s");
        _game.WaitForText("0s");
        _game.TapAt(claim);
        _game.WaitUntil(() => _game.ShowsNode("ImageRematch"));

        Assert.Equal((Prize, 0), Gain);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_game_during_the_wheel_or_after_it_leaves_the_prize_paid_once(bool afterPayout)
    {
        _game.SkipToSpin();
        if (afterPayout)
            _game.WaitForStakeResult();

        // The balances noted before the restart stay in this test object, so Gain would show a
        // prize that was lost or paid again on the next start.
        _game.Restart();
        _game.WaitForLobby();

        Assert.Equal((Prize, 0), Gain);
    }

    [Fact]
    public void A_failed_confirmation_says_so_and_leaves_the_prize_as_it_was()
    {
        _game.SkipToSpin();
        E_NOTIFY_COMPLETE_SETTLEMENT_SPIN_COMPLETED.Post(false, 1);
        _game.WaitForText("The bonus could not be claimed.");
        _game.WaitUntil(() => _game.ShowsNode("ImageRematch"));

        Assert.Equal((Prize, 0), Gain);
    }

    [Fact]
    public void Without_a_table_the_prize_is_paid_with_no_wheel()
    {
        UserSpinItemConfigCreater.GetInstance().Table = null;
        E_ON_GAME_ONLINE_RESULT.Post(Winner.Me, Prize, 0);
        _game.WaitForStakeResult();

        Assert.Null(UserSpinMgr.GetInstance().UserSettlementSpinInfo);
        Assert.Equal((Prize, 0), Gain);
    }

    private static Node? SlotNearest(Node wheel, string path) => wheel.Children
        .Where(child => child.Name.StartsWith("Image", StringComparison.Ordinal))
        .MinBy(slot => Vector2.Distance(slot.Position, wheel.Find(path).Position));
}
