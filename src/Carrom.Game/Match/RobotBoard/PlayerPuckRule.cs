using Carrom.Game.Economy;

namespace Carrom.Game.Match;

/// <summary>The help for a newcomer in a cheap room: after a few misses in a row, the robot may pot one of their pieces.</summary>
public sealed class PlayerPuckRule(RobotShootPlayerPuckConfig config, PlayMode mode, long entryFee, int totalBouts)
{
    private int playerLoseTurnNumForRobotShotPlayerPuck;
    private bool robotShootingPlayerPuck;

    /// <summary>Whether the match is one that the rule is meant for, be it switched on or not.</summary>
    public bool CoversMatch =>
        mode != PlayMode.FreeStyleCarromMode && entryFee <= config.entry_fee_limit && totalBouts <= config.maximum_bout_num;

    // With a last bout of 1 this is not a number, which no draw is below.
    private float Chance =>
        config.probability_start_value
        + (totalBouts - 1f) / (config.maximum_bout_num - 1f) * (config.probability_end_value - config.probability_start_value);

    /// <summary>The rule as it stands for the player in a room.</summary>
    public static PlayerPuckRule For(RoomMgr.RoomConfig room) => new(
        RemoteConfigMgr.GetInstance().RobotShootPlayerPuckConfig,
        (PlayMode)room.room_type,
        room.EntryFee,
        UserAssetMgr.GetInstance().TotalBout);

    /// <summary>Decides the robot's coming shot.</summary>
    public bool NeedRobotShootPlayerPuck(Random random) => robotShootingPlayerPuck =
        CoversMatch && config.open
        && playerLoseTurnNumForRobotShotPlayerPuck >= config.required_miss_count
        && random.NextSingle() <= Chance;

    /// <summary>A turn that ran out of time is no miss, and a queen that still needs her cover is no success.</summary>
    public void AfterPlayerTurn(bool turnPasses, bool isShooted, bool queenAwaitsCover)
    {
        if (turnPasses && isShooted)
            playerLoseTurnNumForRobotShotPlayerPuck++;
        else if (!turnPasses && !queenAwaitsCover)
            playerLoseTurnNumForRobotShotPlayerPuck = 0;
    }

    public void AfterRobotTurn(bool turnPasses)
    {
        if (robotShootingPlayerPuck && turnPasses)
            playerLoseTurnNumForRobotShotPlayerPuck = 0;
        robotShootingPlayerPuck = false;
    }
}
