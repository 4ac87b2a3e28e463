namespace Carrom.Game.Protocol;

/// <summary>A player's next wheel and free spins.</summary>
public sealed class UserPropSpinGetResp
{
    public int UserId;
    public UserCurrPropSpinInfo User_Spin = new();
    public List<UserFreePropSpinInfo> Free_Spin_List = [];
    public FreePropSpinConfig Free_Spin_Config = new();
}
