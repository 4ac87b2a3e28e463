/*
 * Tests the popup that shows won props, credits them and closes by itself. Awards are built with
 * Award, and Balances is read before opening and after closing, so the checks rest on differences
 * and not on starting amounts. Time is advanced by hand, because the popup's own animation decides
 * when it closes.
 */
using Carrom.Game.Economy;
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Core;

public sealed class CongratulationsTests
{
    private static (long Coins, long Gems) Balances => (UserAssetMgr.GetInstance().CoinNum, UserAssetMgr.GetInstance().GemNum);

    /// <summary>
    /// The coins come from two lines, 100,000 + 50,000 = 150,000, shown as 1.5L. The line with id
    /// -5 gets no view, and with onlyShow the same views appear but the balances stay.
    /// </summary>
    [Theory]
    [InlineData(false, 150_000, 7)]
    [InlineData(true, 0, 0)]
    public void It_shows_one_total_for_each_known_prop_and_credits_it_once(bool onlyShow, long coins, long gems)
    {
        using var game = Stage.Start();
        var before = Balances;
        int closed = 0;
        Scene.Root.Listen(E_UI_ON_CONGRATULATIONS_CLOSED, () => closed++);
        var below = MessagePopupBox.Open(null, new());

        CongratulationsBehaviour.Open(
            null, Award((PropIds.Coins, 100_000), (-5, 1), (PropIds.Gems, 7), (PropIds.Coins, 50_000), (PropIds.StrikerExp, 3)), onlyShow);
        // Opened while the first is still up, this one is ignored: its single coin appears in
        // neither the views nor the balance.
        CongratulationsBehaviour.Open(null, Award((PropIds.Coins, 1)));
        game.Seconds(1.5f);
        // This press must not reach the box below, which is still open at the end; the second
        // press, with the popup gone, closes it.
        game.Escape();
        var views = Scene.Root.AllInChildren<GetPropItemBehaviour>();
        Assert.Equal(["1.5L", "7", "X3"], views.Select(view => view.Node.GetInChildren<Label>().Text));

        game.Seconds(1.5f);
        Assert.Equal((before.Coins + coins, before.Gems + gems), Balances);
        Assert.Equal((1, false, false), (closed, CongratulationsBehaviour.isOpened, below.IsClosing));
        game.Escape();
        Assert.True(below.IsClosing);
    }

    [Fact]
    public void Two_at_once_each_obey_only_their_own_animation()
    {
        using var game = Stage.Start();
        var before = Balances;
        bool isSecondClosed = false;
        CongratulationsBehaviour.Open(null, Award((PropIds.Coins, 500)));
        game.Seconds(1);
        // Goes through PopupMgr because the static Open ignores a second popup. It starts a second
        // later, so it must still be open half a second after the first has gone.
        PopupMgr.Instance.Open<CongratulationsBehaviour>(
            new CongratulationsData { list = Award((PropIds.Gems, 2)), onCloseAction = () => isSecondClosed = true });

        game.WaitUntil(() => Stage.Count<CongratulationsBehaviour>() < 2);
        game.Seconds(0.5f);
        Assert.False(isSecondClosed);
        game.WaitUntil(() => isSecondClosed);
        Assert.Equal((before.Coins + 500, before.Gems + 2), Balances);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_closes_by_itself_with_a_chest_or_with_nothing(bool hasChest)
    {
        const int Chest = 90_001;
        using var game = Stage.Start();
        // The id is added to the prop configuration before opening, so the popup treats it as a
        // known prop.
        AssetsMgr.GetInstance().GetPropConfig()![Chest] = new PropInfo { item_id = Chest, item_type = PropTypes.Chest };
        CongratulationsBehaviour.Open(null, hasChest ? Award((Chest, 1)) : null);
        game.Seconds(3);
        Assert.False(CongratulationsBehaviour.isOpened);
    }

    /// <summary>
    /// Repeated ids stay separate lines here, which leaves the adding up to the popup.
    /// </summary>
    private static List<GetPropItemInfo> Award(params (int Prop, long Amount)[] lines) =>
        [.. lines.Select(line => new GetPropItemInfo { propId = line.Prop, num = line.Amount })];
}
