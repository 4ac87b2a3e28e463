using Carrom.Game.Protocol;

namespace Carrom.Game.Progression;

/// <summary>The signed requests and the replies of the reward for a first match.</summary>
public static class FirstBoutRewardActivity
{
    /// <summary>Asks what the reward is.</summary>
    public sealed class GetInfo : AdRewardedActivity.BaseInfo
    {
        public static GetInfo Build(int actId) => AdRewardedActivity.Signed(new GetInfo(), actId);
    }

    /// <summary>Claims the reward.</summary>
    public sealed class GetAward : AdRewardedActivity.BaseInfo
    {
        public static GetAward Build(int actId) => AdRewardedActivity.Signed(new GetAward(), actId);
    }

    /// <summary>Answers <see cref="GetInfo"/>.</summary>
    public sealed class GetInfoResp : AdRewardedActivity.Result<GetInfoData>;

    /// <summary>Answers <see cref="GetAward"/>.</summary>
    public sealed class GetAwardResp : AdRewardedActivity.Result<CommonAward[]>;

    /// <summary>The activity's period and awards.</summary>
    public sealed class GetInfoData
    {
        public int Id;
        public long StartDate;
        public long EndDate;
        public int Status;
        public CommonAward[] AwardInfo = [];
    }
}
