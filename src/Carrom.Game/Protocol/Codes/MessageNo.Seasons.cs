namespace Carrom.Game.Protocol;

public static partial class MessageNo
{
    /// <summary>The track of a pass award.</summary>
    public enum PassItemTypeEnum
    {
        kFreeItem = 0,
        kIncentiveItem = 1,
        kPassItem = 2,
    }

    /// <summary>How far a pass award has been claimed.</summary>
    public enum PassItemStatusEnum
    {
        kCanReward = 0,
        kRewarding = 1,
        kRewarded = 2,
    }

    /// <summary>The phase of a group ranking.</summary>
    public enum EGroupRankingActivityStatus
    {
        GROUP_RANKING_ACTIVITY_UNKNOW = 0,
        GROUP_RANKING_ACTIVITY_CLOSED = 1,
        GROUP_RANKING_ACTIVITY_PROCESSING = 2,
        GROUP_RANKING_ACTIVITY_COMPLETE = 3,
        GROUP_RANKING_ACTIVITY_CD = 4,
        GROUP_RANKING_ACTIVITY_WAIT = 5,
    }

    /// <summary>Whether a group ranking award can be claimed.</summary>
    public enum EGroupRankingAwardStatus
    {
        AWARD_STATUS_NONE = 0,
        AWARD_STATUS_OK = 1,
        AWARD_STATUS_DONE = 2,
    }

    /// <summary>The season that a leader board shows.</summary>
    public enum LeaderBoardSeasonTypeEnum
    {
        kThisSeason = 1,
        kLastSeason = 2,
        kHistory = 3,
    }

    /// <summary>Whether a leader board's season reward can be claimed.</summary>
    public enum LeaderBoardSeasonRewardStatusEnum
    {
        kNoReward = 0,
        kCanReward = 1,
        kRewarded = 2,
    }
}
