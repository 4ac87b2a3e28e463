namespace Carrom.Game.Protocol;

/// <summary>The free spins after a cool-down was shortened.</summary>
public sealed class UserFreePropSpeedUpResp
{
    public List<UserFreePropSpinInfo> Free_Spin_List = [];
    public bool Trigger_Collect;
    public long Reduce_Cd;
}
