namespace Carrom.Game.Protocol;

/// <summary>Claims the awards of several e-mails.</summary>
public sealed class BatchGetEmailRewardRequest(List<int> ids)
{
    public int userId = GlobalInfo.Instance.CurrentUserid;
    public List<int> emailIds = ids;
    public int gameId = GlobalInfo.Instance.gameid;
}
