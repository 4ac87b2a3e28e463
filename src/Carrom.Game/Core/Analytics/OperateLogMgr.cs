using Carrom.Game.Protocol;
using Carrom.Messages.GameLog;

namespace Carrom.Game.Core;

/// <summary>The log of player actions that a game server collects. This game has no server, so nothing is recorded or uploaded.</summary>
public sealed class OperateLogMgr : Singleton<OperateLogMgr>
{
    private const string LogIdKey = "operate_logid";
    private const string ReservedCharacters = " !\"$%&()*+,-.:;<=>?[]^_`~·×—―‘’“”•…、。《》！（），：；？￥";

    /// <summary>The number of the next action.</summary>
    public int LogID { get; private set; } = -1;

    /// <summary>The third part of the app's version, which the server knows as both the package's and the game's.</summary>
    public string BuildVersion { get; private set; } = "";

    public bool IsConfigLoaded { get; private set; }

    /// <summary>The device's time at the server's last answer.</summary>
    public DateTime ClientTimeStamp { get; private set; } = Clock.Now;

    /// <summary>The server's time at its last answer.</summary>
    public DateTime ServerTimeStamp { get; private set; } = Clock.Now;

    public int UploadGuid { get; private set; }

    /// <summary>A parameter as the server wants it: on one line, without its separators, and in brackets.</summary>
    public static string ParamStringFormat(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var letters = text.Where(letter => letter != '\n').Select(letter => ReservedCharacters.Contains(letter) ? '#' : letter);
        return "<{>" + string.Concat(letters) + "<}>";
    }

    public void Initialize() => BuildVersion = GlobalInfo.Instance.gameVersion.Split('.').ElementAtOrDefault(2) ?? "";

    /// <summary>Marks a player's action. It is accepted and dropped.</summary>
    public void LogAction(int operateID, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null) { }

    /// <summary>The file of the actions that wait for an upload.</summary>
    public string UploadCachePath() => UserFile("operatelog.save");

    /// <summary>The file of the last upload, kept until the server confirms it.</summary>
    public string PrevUploadCachePath() => UserFile("upload_operatelog.save");

    public UploadActionLogReq? ReadUploadActionLogReqFromFile(string path) =>
        File.Exists(path) ? UploadActionLogReq.Parser.ParseFrom(File.ReadAllBytes(path)) : null;

    public void ReadLogID() => LogID = Preferences.GetInt(LogIdKey, 1) + 1;

    public void SaveLogID() => Preferences.SetInt(LogIdKey, LogID);

    public void NetworkGetOperateLogConfigResponse(NetworkBuffer buffer) =>
        OnGetConfigResponse(GetActionLogDataResp.Parser.ParseFrom(buffer.Span));

    public void NetworkLogUploadResponse(NetworkBuffer buffer) => OnUploadResponse(UploadActionLogResp.Parser.ParseFrom(buffer.Span));

    public void OnGetConfigResponse(GetActionLogDataResp resp)
    {
        if (resp.Code == 0)
        {
            IsConfigLoaded = true;
            NoteAnswer(resp.TimeStamp, resp.Guid);
        }
    }

    public void OnUploadResponse(UploadActionLogResp resp)
    {
        NoteAnswer(resp.TimeStamp, resp.Guid);
        if (resp.Code == 0)
        {
            SafeFile.DeleteEntry(PrevUploadCachePath());
        }
    }

    private static string UserFile(string name) =>
        Path.Combine(Utility.CacheDirectory("operatelog"), $"{GlobalInfo.Instance.CurrentUserid}_{name}");

    private void NoteAnswer(int serverSeconds, int guid)
    {
        ClientTimeStamp = Clock.Now;
        ServerTimeStamp = Utility.GetDateTime(serverSeconds);
        UploadGuid = guid;
    }
}
