using Carrom.Game.Economy;

namespace Carrom.Game.Progression;

/// <summary>What one free-coin slot may pay over a range of mission levels.</summary>
public sealed class FreeCoinConfig
{
    public int coin_id;

    /// <summary>"low-high" with both ends included, or one number for that level and all above.</summary>
    public string coin_level = "";

    /// <summary>The slot: 0 is the timed one, 1 to 4 take an ad.</summary>
    public int coin_grade;

    /// <summary>The timed slot's cool-down, in minutes.</summary>
    public int coin_time;

    public int coin_ad;

    /// <summary>Prop ids joined by "|"; the amounts and the weights are aligned with them.</summary>
    public string coin_item = "";

    /// <summary>An amount of gems may itself be several, joined by "," and equally likely.</summary>
    public string coin_num = "";

    public string coin_weight = "";

    /// <summary>Draws a position by weight; the first one if all weights are 0.</summary>
    public static int GetFreeCoinAwardIndex(string weights, Random random)
    {
        int[] each = Array.ConvertAll(weights.Split('|'), static weight => weight.ToInt32());
        int left = random.Next(1, each.Sum() + 1);
        return Math.Max(0, Array.FindIndex(each, weight => (left -= weight) <= 0));
    }

    public bool Suits(int level) => Array.ConvertAll(coin_level.Split('-'), static bound => bound.ToInt32()) switch
    {
        [int low, int high, ..] => low <= level && level <= high,
        var single => level >= single[0],
    };

    public FreeCoinAwardInfo Draw(Random random)
    {
        int choice = GetFreeCoinAwardIndex(coin_weight, random);
        int prop = coin_item.Split('|')[choice].ToInt32();
        string amount = coin_num.Split('|')[choice];
        if (prop == PropIds.Gems)
        {
            string[] amounts = amount.Split(',');
            amount = amounts[random.Next(amounts.Length)];
        }

        return new() { Id = coin_grade, PropId = prop, Count = amount.ToLong(), CD = coin_time };
    }
}
