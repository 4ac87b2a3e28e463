namespace Carrom.Game.Protocol;

/// <summary>A player's next prop wheel and how many of each type are left.</summary>
public sealed class UserCurrPropSpinInfo
{
    public List<SpinTypeStatInfo> Spin_Type_Stat_List = [];
    public UserPropTypeSpinInfo Curr_Spin_Info = new();
}
