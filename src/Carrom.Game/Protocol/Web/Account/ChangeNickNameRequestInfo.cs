namespace Carrom.Game.Protocol;

/// <summary>Asks to change the player's nickname.</summary>
public sealed class ChangeNickNameRequestInfo
{
    public string NickName = "";
}
