namespace Carrom.Game.Progression;

/// <summary>A level of the pass with the state of its two rewards.</summary>
public sealed class PassLevelItem(PassLevelConfig config)
{
    public enum PassItemStatus
    {
        /// <summary>Still locked.</summary>
        None = 0,

        /// <summary>Collected.</summary>
        Completed = 1,

        /// <summary>Waiting to be collected.</summary>
        Award = 2,
    }

    public PassLevelConfig Config { get; } = config;

    /// <summary>By reward type.</summary>
    public PassItemStatus[] Status { get; } = [PassItemStatus.None, PassItemStatus.None];

    /// <summary>By reward type.</summary>
    public IReadOnlyList<PassAwardItem> Rewards { get; } =
    [
        new(config.pass_level, config.reward_id1, config.reward_num1, PassAwardItem.Free),
        new(config.pass_level, config.reward_id2, config.reward_num2, PassAwardItem.Ad),
    ];

    public bool IsWaiting(int type) => Status[type] == PassItemStatus.Award;

    public bool IsCollected(int type) => Status[type] == PassItemStatus.Completed;

    /// <summary>Makes the level's rewards waiting, but for one that a restore of an older week's record marked collected again.</summary>
    internal void Unlock()
    {
        for (int type = 0; type < Status.Length; type++)
        {
            Status[type] = Status[type] == PassItemStatus.Completed ? PassItemStatus.Completed : PassItemStatus.Award;
        }
    }

    internal void Collect(int type) => Status[type] = PassItemStatus.Completed;

    internal PassLevelStatus ToStored() => new() { ItemStatus = [.. Status.Select(static status => (int)status)] };

    internal void Restore(PassLevelStatus stored) => stored.ItemStatus.ConvertAll(static status => (PassItemStatus)status).CopyTo(Status);
}
