using Carrom.Game.Protocol;

namespace Carrom.Game.Modes;

// The candidate prizes of one slot: reading them, and drawing one with its prop and amount.
public sealed partial class UserSpinItemConfigCreater
{
    public bool CreateSpinItemConfig(SpinConfig row, out string msg, out SpinItemConfig spinItemConfig)
    {
        spinItemConfig = new([]);
        msg = ReadCandidates(row, spinItemConfig.item_configs);
        return msg.Length == 0;
    }

    /// <summary>Draws a candidate by weight; none unless the weights add up to more than zero.</summary>
    public ItemConfig? GetSpinItemConfig(SpinItemConfig spinItemConfig)
    {
        var candidates = spinItemConfig.item_configs;
        long total = candidates.Sum(candidate => (long)candidate.weights);
        if (total <= 0)
            return null;

        long roll = Rng.Gameplay.NextInt64(1, total + 1);
        long start = total;
        for (int index = candidates.Count - 1; index > 0; index--)
        {
            start -= candidates[index].weights;
            if (start < roll)
                return candidates[index];
        }

        return candidates[0];
    }

    /// <summary>The prop id of a candidate, or an empty text.</summary>
    public string GetItemId(int item_id_type, string item_id) => (SpinConfigItemIdTypeEnum)item_id_type switch
    {
        SpinConfigItemIdTypeEnum.PropItemId => item_id,
        SpinConfigItemIdTypeEnum.PropItemIdArray => OneOf(item_id),
        _ => "",
    };

    /// <summary>The amount of a candidate, or 0.</summary>
    public long GetItemNum(int item_num_type, string item_num) => (SpinConfigItemNumTypeEnum)item_num_type switch
    {
        SpinConfigItemNumTypeEnum.PropItemNum => item_num.ToLong(),
        SpinConfigItemNumTypeEnum.PropItemNumArray => OneOf(item_num).ToLong(),
        SpinConfigItemNumTypeEnum.PropItemNumRange when item_num.Split('-') is [var low, var high] =>
            NextLong(low.ToLong(), high.ToLong() + 1),
        _ => 0,
    };

    /// <summary>A number from the smaller bound up to the larger, which is left out.</summary>
    public long NextLong(long a, long b) => Math.Min(a, b) + (long)(Rng.Gameplay.NextDouble() * (Math.Max(a, b) - Math.Min(a, b)));

    private static string OneOf(string list)
    {
        string[] pieces = list.Split(',');
        return string.IsNullOrWhiteSpace(pieces[0]) ? "" : pieces[Rng.Range(0, pieces.Length)];
    }

    /// <returns>What is wrong with the row, or an empty text.</returns>
    private static string ReadCandidates(SpinConfig row, List<ItemConfig> candidates)
    {
        if (string.IsNullOrWhiteSpace(row.item_id) || string.IsNullOrWhiteSpace(row.item_num))
            return " item_id 或 item_num 不合法";

        string[] ids = row.item_id.Split('|');
        string[] amounts = row.item_num.Split('|');
        string[] weights = row.weights?.Split('|') ?? [];
        if (ids.Length != amounts.Length || ids.Length != weights.Length)
            return "item_id , item_num, weights 不对等";

        foreach (var (id, amount, weight) in ids.Zip(amounts, weights))
        {
            if (string.IsNullOrWhiteSpace(id) || string.IsNullOrWhiteSpace(amount) || string.IsNullOrWhiteSpace(weight))
                return " item_id , item_num, weights 存在空值";
            if (id.Split(':') is not [var idType, var idValue] || amount.Split(':') is not [var amountType, var amountValue])
                return "item_id , item_num, 冒号配置异常";
            candidates.Add(new(idType.ToInt32(), idValue, amountType.ToInt32(), amountValue, weight.ToInt32()));
        }

        return "";
    }

    /// <summary>One prize that a slot can show.</summary>
    public sealed record ItemConfig(int item_id_type, string item_id, int item_num_type, string item_num, int weights);

    /// <summary>The candidates of one slot, in the table's order.</summary>
    public sealed record SpinItemConfig(List<ItemConfig> item_configs);
}
