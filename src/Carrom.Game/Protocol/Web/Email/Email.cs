namespace Carrom.Game.Protocol;

/// <summary>An in-game e-mail and the awards attached to it.</summary>
public sealed class Email
{
    public int EmailId;
    public string EmailTitle = "";
    public string EmailContent = "";
    public List<EmailAward> EmailAwardList = [];
    public long SentTime;
    public long OverDueTime;
    public int GameId;
}
