/*
 * Fills a single record in the constructor with identity, network type and time, then lets chained
 * setters change it in place.
 */
namespace Carrom.Game.Core;

/// <summary>Builds the record of one start-up step, stamped with the app, the device and the time.</summary>
public sealed class StartupLogBuilder
{
    private const int UnknownNetwork = 256;

    private readonly StartupLogInfo _info;

    public StartupLogBuilder()
    {
        var game = GlobalInfo.Instance;
        int date = DateHelper.TodayStamp.ToInt32();
        // Parsing drops a leading zero: 09:05:07.123 becomes 90507123. The largest value,
        // 235959999, still fits an int.
        int time = Clock.Now.ToInvariant("HHmmssfff").ToInt32();
        _info = new StartupLogInfo
        {
            Channel = game.channel,
            MainGameID = game.gameid,
            HallVer = game.gameVersion,
            DeviceId = game.deviceid,
            NetType = Device.Current.IsNetworkReachable ? Utility.GetNetworkReachabilityType() : UnknownNetwork,
            StartDate = date,
            StartTime = time,
            Date = date,
            Time = time,
        };
    }

    public StartupLogBuilder SetStartIndex(long index) => With(info => info.StartIndex = index);

    public StartupLogBuilder SetStatus(StartupLogStatus status) => With(info => info.Status = (int)status);

    public StartupLogBuilder SetCode(int code) => With(info => info.Code = code);

    public StartupLogBuilder SetMsg(string message) => With(info => info.Msg = message);

    /// <summary>
    /// Returns the builder's own record, not a copy, so a setter called afterwards also changes
    /// what was handed out.
    /// </summary>
    public StartupLogInfo Build() => _info;

    /// <summary>
    /// Returning the same builder is what allows the setters to be chained.
    /// </summary>
    private StartupLogBuilder With(Action<StartupLogInfo> change)
    {
        change(_info);
        return this;
    }
}
