using Carrom.Game.Protocol;

namespace Carrom.Game.Progression;

/// <summary>The signed requests and the replies of the daily free gift.</summary>
public static class FreeGiftActivity
{
    public static string MakeFreeGiftGetInfo() => AdRewardedActivity.Signed(new GetInfo(), RlsDbg.FREE_GIFT_ACTID).ToJson();

    public static string MakeFreeGiftGetAward() => AdRewardedActivity.Signed(new GetAward(), RlsDbg.FREE_GIFT_ACTID).ToJson();

    public static GetInfoResp? FreeGiftGetInfoRespFormNetwork(string reply) => reply.FromJson<GetInfoResp>();

    public static GetAwardResp? FreeGiftGetAwardRespFormNetwork(string reply) => reply.FromJson<GetAwardResp>();

    /// <summary>Asks for the calendar of gifts.</summary>
    public sealed class GetInfo : AdRewardedActivity.BaseInfo;

    /// <summary>Claims today's gift.</summary>
    public sealed class GetAward : AdRewardedActivity.BaseInfo;

    /// <summary>Answers <see cref="GetInfo"/>.</summary>
    public sealed class GetInfoResp : AdRewardedActivity.Result<GetInfoData>;

    /// <summary>Answers <see cref="GetAward"/>.</summary>
    public sealed class GetAwardResp : AdRewardedActivity.Result<CommonAward[]>;

    /// <summary>The activity's period and gifts, and the player's standing in it.</summary>
    public sealed class GetInfoData
    {
        public long StartDate;
        public long EndDate;
        public int Status;
        public AwardInfo[] AwardInfo = [];
        public UserInfo UserInfo = new();
    }

    /// <summary>The gifts of one day.</summary>
    public sealed class AwardInfo
    {
        public int Day;
        public CommonAward[] CommonAward = [];
        public CommonAward[] SpecialAward = [];
    }

    /// <summary>On how many days the player has signed in.</summary>
    public sealed class UserInfo
    {
        public int SignDays;
        public bool IsSignInToday;
    }
}
