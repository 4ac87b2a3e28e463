namespace Carrom.Game.Protocol;

/// <summary>All of a player's prop wheels and free spins.</summary>
public sealed class UserPropTypeSpinGetListResp
{
    public int UserId;
    public List<UserPropTypeSpinInfo> User_Spin_List = [];
    public List<UserFreePropSpinInfo> Free_Spin_List = [];
    public FreePropSpinConfig Free_Spin_Config = new();
}
