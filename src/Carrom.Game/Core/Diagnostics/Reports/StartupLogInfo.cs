namespace Carrom.Game.Core;

/// <summary>One step of a start, as the data centre takes it. Dates are the digits yyyyMMdd and times HHmmssfff.</summary>
public sealed class StartupLogInfo
{
    public int LogTypeId = 10000018;
    public long Channel;
    public int MainGameID;
    public string HallVer = "";
    public long StartIndex;
    public string DeviceId = "";
    public int NetType;
    public int Status;
    public int Code;
    public string Msg = "";
    public int StartDate;
    public int StartTime;
    public int Date;
    public int Time;
    public string IP = "";
}
