namespace Carrom.Game.Protocol;

/// <summary>Asks for a player's next wheel among some types.</summary>
public sealed class UserPropSpinGetReq
{
    public int UserId;
    public List<int> Spin_Types = [];
}
