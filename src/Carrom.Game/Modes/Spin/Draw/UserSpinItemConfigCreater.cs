/*
 * Turns the table rows of one wheel into a list of drawn prizes. Initialize has to load the table
 * first, or each wheel is reported as unsupported. Create checks the rows as a whole, then goes
 * through the slots in order: it reads a row's candidates, draws one by weight and settles its
 * prop id and amount. Faults come back as a message in the result, without any slots.
 */
using System.Diagnostics.CodeAnalysis;
using Carrom.Game.Protocol;

namespace Carrom.Game.Modes;

/// <summary>Draws the slots of a wheel from the spin table, afresh each time.</summary>
public sealed partial class UserSpinItemConfigCreater : Singleton<UserSpinItemConfigCreater>
{
    private const int FewestSlots = 2;

    public SpinConfigWarpper? Table { get; set; }

    public void Initialize() => Table = GetSpinConfig();

    public SpinConfigWarpper GetSpinConfig() => AssetBundleMgr.LoadTable<SpinConfigWarpper>(ABPathConst.AB_CONFIG, "spin_config");

    /// <summary>Whether the table holds a well-formed wheel of that id.</summary>
    public bool IsSupport(int spinId, out string msg)
    {
        msg = Table?.SpinConfigs is null ? "未找到配置" : FaultOf(RowsOf(spinId));
        return msg.Length == 0;
    }

    /// <summary>Draws every slot; one that fails fails the whole wheel.</summary>
    public UserSpinItemConfigCreaterResult Create(int spinId)
    {
        if (!IsSupport(spinId, out string msg))
            return Failure("配置异常:" + msg);

        var rows = RowsOf(spinId);
        // IsSupport has already refused an empty wheel, so this stops the wheel with a single
        // slot.
        if (rows.Count < FewestSlots)
            return Failure("转盘数量配置异常");

        List<PropTypeSpinItem> slots = [];
        for (int no = 1; no <= rows.Count; no++)
        {
            // Looks slots up by number, so the order of the rows in the table does not matter. It
            // also catches a gap that the checks let through: numbers 0, 1 and 3 are three
            // distinct values with a maximum of 3, yet slot 2 is missing.
            if (rows.Find(candidate => candidate.spin_item_orderid == no) is not { } row)
                return Failure($"{spinId}档位{no}不存在");
            if (!TryDrawSlot(row, out msg, out var slot))
                return Failure($"{spinId} {no}档 {msg}");
            slots.Add(slot);
        }

        return new()
        {
            Success = true,
            SpinItemList = slots,
            Spin_Item_Num = slots.Count,
            Spin_Type = rows[0].spin_type,
            Spin_Big_Type = rows[0].spin_big_type,
        };
    }

    private static UserSpinItemConfigCreaterResult Failure(string message) => new() { Message = message };

    /// <summary>
    /// The arms run from the top, and the first must stay first, since the others read rows[0] or
    /// take a maximum, which fails on an empty list. Numbers 1, 2, 4 fail on the maximum; 1, 1, 3
    /// pass that and fail on the distinct count.
    /// </summary>
    private static string FaultOf(List<SpinConfig> rows) => rows switch
    {
        _ when rows.Count == 0 || !Enum.IsDefined((SpinBigTypeEnum)rows[0].spin_big_type) => "配置异常",
        _ when rows.Max(row => row.spin_item_orderid) != rows.Count => "转盘档数异常",
        _ when rows.Exists(row => row.spin_type != rows[0].spin_type) => "转盘类型异常",
        _ when rows.DistinctBy(row => row.spin_item_orderid).Count() != rows.Count => "转盘档的编号异常",
        _ => "",
    };

    private List<SpinConfig> RowsOf(int spinId) => Table?.SpinConfigs.FindAll(row => row.spin_id == spinId) ?? [];

    private bool TryDrawSlot(SpinConfig row, out string msg, [NotNullWhen(true)] out PropTypeSpinItem? slot)
    {
        slot = null;
        if (!CreateSpinItemConfig(row, out msg, out var candidates))
            return false;

        if (GetSpinItemConfig(candidates) is not { } drawn)
        {
            msg = " 随机获取配置失败";
            return false;
        }

        string id = GetItemId(drawn.item_id_type, drawn.item_id);
        long amount = GetItemNum(drawn.item_num_type, drawn.item_num);
        // An empty id or a zero amount is how GetItemId and GetItemNum report a kind they cannot
        // resolve, such as a prop group, so either one fails the slot.
        if (string.IsNullOrWhiteSpace(id) || amount == 0)
        {
            msg = $" item_id:{drawn.item_id} item_num:{drawn.item_num} 生成失败,";
            return false;
        }

        slot = new() { Item_No = row.spin_item_orderid, Item_Id = id, Item_Num = amount };
        return true;
    }
}
