namespace Carrom.Game.Protocol;

/// <summary>Reads, deletes or claims one e-mail.</summary>
public sealed class OperateEmailRequest(int id)
{
    public int userId = GlobalInfo.Instance.CurrentUserid;
    public int emailId = id;
    public int gameId = GlobalInfo.Instance.gameid;
}
