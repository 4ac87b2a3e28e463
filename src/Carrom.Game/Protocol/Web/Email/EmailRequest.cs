namespace Carrom.Game.Protocol;

/// <summary>Asks for a player's e-mails.</summary>
public sealed class EmailRequest
{
    public int SourceId = 2;
    public UserBaseInfo UserBaseInfo = new();
}
