namespace Carrom.Game.Protocol;

/// <summary>A player's e-mails.</summary>
public sealed class EmailData
{
    public List<Email> Emails = [];
}
