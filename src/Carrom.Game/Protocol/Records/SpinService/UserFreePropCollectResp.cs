namespace Carrom.Game.Protocol;

/// <summary>The free spins after one was collected.</summary>
public sealed class UserFreePropCollectResp
{
    public List<UserFreePropSpinInfo> Free_Spin_List = [];
}
