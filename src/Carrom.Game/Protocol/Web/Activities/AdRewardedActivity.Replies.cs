namespace Carrom.Game.Protocol;

public static partial class AdRewardedActivity
{
    /// <summary>The reply envelope of the activity service.</summary>
    public class Result<T>
    {
        public int Code;
        public string Message = "";
        public T? Data;
    }

    /// <summary>An activity's period and awards, and the player's standing in it.</summary>
    public sealed class GetInfoResp
    {
        public string ActId = "";
        public long StartDate;
        public long EndDate;
        public int Status;
        public List<Award> AwardInfo = [];
        public AwardLimitInfo UserInfo = new();
    }

    /// <summary>One award of an activity.</summary>
    public sealed class Award
    {
        public int Type;
        public string Name = "";
        public int Num;
        public string ItemCode = "";
    }

    /// <summary>How often the player and the device may still be awarded.</summary>
    public sealed class AwardLimitInfo
    {
        public int AwardInterval;
        public int UserAwardInterval;
        public bool DeviceLimited;
        public bool User_Limited;
        public int UserAwardChance;
        public int DeviceAwardChance;
        public int Status;
    }
}
