/*
 * Identifies the player to the e-mail service: the constructor with a time copies the current
 * GlobalInfo values once, while the parameterless one leaves zeros and empty text.
 */
namespace Carrom.Game.Protocol;

/// <summary>Who is asking the e-mail service.</summary>
public sealed class UserBaseInfo
{
    public int UserId;
    public long Time;
    public int GameId;
    public string GameVersion = "";
    public long ChannelId;

    public UserBaseInfo() { }

    public UserBaseInfo(long time)
    {
        var info = GlobalInfo.Instance;
        UserId = info.CurrentUserid;
        Time = time;
        GameId = info.gameid;
        GameVersion = info.gameVersion;
        ChannelId = info.channel;
    }
}
