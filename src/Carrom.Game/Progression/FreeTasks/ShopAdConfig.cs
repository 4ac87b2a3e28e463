namespace Carrom.Game.Progression;

/// <summary>A daily task of the shop, which pays one prop for each ad watched.</summary>
public sealed class ShopAdConfig
{
    public int index;

    /// <summary>The prop that is paid.</summary>
    public int award;

    /// <summary>Rewards a day.</summary>
    public int max_count;

    /// <summary>The amount as "low-high"; the upper bound is never drawn unless the two are equal.</summary>
    public string award_count = "";

    public string desc = "";

    public int DrawAmount(Random random) =>
        Array.ConvertAll(award_count.Split('-'), static bound => bound.ToInt32()) is [int low, int high, ..] && low <= high
            ? random.Next(low, high)
            : throw new ContentException($"Shop task {index} has no range in \"{award_count}\".");
}
