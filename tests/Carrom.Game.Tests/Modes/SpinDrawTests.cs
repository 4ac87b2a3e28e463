/*
 * Checks how a wheel is built from table rows: which tables are refused and with what message, and
 * which prizes a row can give. The tests put rows made by Row into the table of the shared creator
 * and call Create, whose result carries a success flag, a message and the drawn slots. Drawing is
 * random, so tests of the possible prizes build many wheels and compare the set of outcomes. One
 * test loads the shipped table instead.
 */
using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Modes;

public sealed class SpinDrawTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.StartEmpty();

    private static UserSpinItemConfigCreater Creater => UserSpinItemConfigCreater.GetInstance();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Slot numbers have to run from 1 without gaps or doubles, but the rows may come in any order,
    /// as 2,1 shows. One row alone is too few, 350 is not a known type, and types 201 and 101
    /// cannot be mixed.
    /// </summary>
    [Theory]
    [InlineData("", 201, 201, "配置异常:配置异常")]
    [InlineData("1,2", 350, 350, "配置异常:配置异常")]
    [InlineData("1,2,4", 201, 201, "配置异常:转盘档数异常")]
    [InlineData("1,2", 201, 101, "配置异常:转盘类型异常")]
    [InlineData("1,3,3", 201, 201, "配置异常:转盘档的编号异常")]
    [InlineData("1", 201, 201, "转盘数量配置异常")]
    [InlineData("0,2", 201, 201, "1档位1不存在")]
    [InlineData("2,1", 101, 101, "")]
    public void A_wheel_needs_one_known_type_and_slots_numbered_without_gaps(string slots, int firstType, int otherType, string message)
    {
        // Only the first row takes firstType, which lets a case mix two types in one wheel.
        var rows = slots.ToIntArray(",").Select((no, index) => Row(no, type: index == 0 ? firstType : otherType));
        Creater.Table = new() { SpinConfigs = [.. rows] };

        var wheel = Creater.Create(1);

        Assert.Equal((message == "", message), (wheel.Success, wheel.Message));
    }

    /// <summary>
    /// Slot 1 is valid in each case and slot 2 is the bad one, yet no slots are returned. Missing
    /// weights and empty weights are told apart by their messages.
    /// </summary>
    [Theory]
    [InlineData(" ", "1:5", "1", " item_id 或 item_num 不合法")]
    [InlineData("1:7|1:8", "1:5", "1|1", "item_id , item_num, weights 不对等")]
    [InlineData("1:7", "1:5", null, "item_id , item_num, weights 不对等")]
    [InlineData("1:7", "1:5", "", " item_id , item_num, weights 存在空值")]
    [InlineData("7", "1:5", "1", "item_id , item_num, 冒号配置异常")]
    [InlineData("1:7|1:8", "1:5|1:5", "0|0", " 随机获取配置失败")]
    [InlineData("1:7", "1:5", "-3", " 随机获取配置失败")]
    [InlineData("2:7", "1:5", "1", " item_id:7 item_num:5 生成失败,")]
    [InlineData("1:7", "3:5", "1", " item_id:7 item_num:5 生成失败,")]
    public void A_bad_slot_fails_the_whole_wheel(string ids, string amounts, string? weights, string reason)
    {
        Creater.Table = new() { SpinConfigs = [Row(1), Row(2, ids, amounts, weights)] };

        var wheel = Creater.Create(1);

        Assert.Equal((false, "1 2档 " + reason, 0), (wheel.Success, wheel.Message, wheel.SpinItemList.Count));
    }

    /// <summary>
    /// Bars separate the choices that the weights pick from, and a weight of 0 rules a choice out.
    /// Commas list values and 4-5 includes both ends, but the reversed 5-2 gives only 3 and 4.
    /// </summary>
    [Theory]
    [InlineData("1:7|1:8|1:9", "1:1|1:2|1:3", "0|1|0", "8x2")]
    [InlineData("1:7|1:8", "1:1|2:4,6", "1|1", "7x1 8x4 8x6")]
    [InlineData("3:7,8", "3:4-5", "1", "7x4 7x5 8x4 8x5")]
    [InlineData("1:7", "3:5-2", "1", "7x3 7x4")]
    public void A_slot_draws_all_that_its_row_offers_and_nothing_else(string ids, string amounts, string weights, string prizes)
    {
        Creater.Table = new() { SpinConfigs = [Row(1, ids, amounts, weights), Row(2)] };

        var drawn = DrawWheels().Select(wheel => $"{wheel[0].Item_Id}x{wheel[0].Item_Num}");

        Assert.Equal(prizes, string.Join(' ', drawn.Distinct().Order()));
    }

    [Fact]
    public void The_shipped_wheel_has_eight_slots_that_can_be_paid_and_a_picture_for_every_multiplier()
    {
        Creater.Initialize();
        var wheels = DrawWheels();
        var prizes = wheels.SelectMany(wheel => wheel).ToLookup(slot => slot.Item_Id.ToInt32(), slot => slot.Item_Num);

        Assert.All(wheels, wheel => Assert.Equal(8, wheel.Count));
        Assert.Equal([PropIds.Coins, PropIds.Gems, PropIds.SettlementBuff], prizes.Select(prize => prize.Key).Order());
        var captions = prizes[PropIds.SettlementBuff].Distinct().Order().Select(UserSpinBase.MultiplierCaption).ToList();
        Assert.Equal(["x1.2", "x1.3", "x1.5", "x1.6", "x2", "x3"], captions);
        // Picture names have an underscore where the caption has a point, so x1.2 is loaded as
        // x1_2.
        Assert.All(captions, caption => AssetBundleMgr.Load<Sprite>(ABPathConst.AB_SPINNER, caption.Replace('.', '_')));
    }

    /// <summary>
    /// With 300 draws it is very unlikely that a prize on offer fails to turn up, so the sets
    /// compared by the tests are stable.
    /// </summary>
    private static List<List<PropTypeSpinItem>> DrawWheels() => [.. Enumerable.Range(0, 300).Select(_ => Creater.Create(1).SpinItemList)];

    /// <summary>
    /// The defaults make a valid row, so a test only states what it wants to differ.
    /// </summary>
    private static SpinConfig Row(int no, string ids = "1:1001", string amounts = "1:500", string? weights = "1", int type = 201) =>
        new() { spin_id = 1, spin_type = type, spin_item_orderid = no, item_id = ids, item_num = amounts, weights = weights! };
}
