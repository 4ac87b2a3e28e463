namespace Carrom.Game.Protocol;

/// <summary>The signed requests and the replies of the rewarded-ad activity.</summary>
public static partial class AdRewardedActivity
{
    public static string GetActInfo(int actId) => Signed(new GetInfo(), actId).ToJson();

    public static string GetActAttend() => GetActInfo(RlsDbg.ADREWARDED_ACTID);

    public static string GetActAward(string token, int actId) => Signed(new GetAward { Token = token }, actId).ToJson();

    public static string GetSign(BaseInfo info) =>
        Utility.md5(FormattableString.Invariant($"{info.ActId}|{info.UserId}|{info.Time}|{Settings.Text("services.activitySalt")}"));

    public static Result<GetInfoResp>? GetInfoRespFormNetwork(string reply) => reply.FromJson<Result<GetInfoResp>>();

    public static Result<string>? GetAttendRespFormNetwork(string reply) => reply.FromJson<Result<string>>();

    public static Result<List<Award>>? GetAwardRespFormNetwork(string reply) => reply.FromJson<Result<List<Award>>>();

    /// <summary>Fills in and signs a request; every activity does it this way.</summary>
    internal static T Signed<T>(T request, int actId)
        where T : BaseInfo
    {
        var info = GlobalInfo.Instance;
        request.GameCode = info.abbr;
        request.ActId = actId;
        request.Device = info.deviceid;
        request.UserId = info.CurrentUserid;
        request.Time = Clock.Now.Millisecond;
        request.Sign = GetSign(request);
        return request;
    }

    /// <summary>What every request of an activity carries.</summary>
    public class BaseInfo
    {
        public string GameCode = "";
        public int ActId;
        public string Sign = "";
        public string Device = "";
        public int UserId;

        /// <summary>Only the millisecond part of the time, 0 to 999.</summary>
        public long Time;
    }

    /// <summary>Asks about an activity, or joins it.</summary>
    public sealed class GetInfo : BaseInfo;

    /// <summary>Claims the award of an activity.</summary>
    public sealed class GetAward : BaseInfo
    {
        public string Token = "";
    }
}
