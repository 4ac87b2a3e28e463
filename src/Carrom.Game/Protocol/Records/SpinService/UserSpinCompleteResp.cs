namespace Carrom.Game.Protocol;

/// <summary>Confirms a claimed slot and hands out the next wheel.</summary>
public sealed class UserSpinCompleteResp
{
    public int UserId;
    public long User_Spin_Id;
    public int Spin_Item_No;
    public UserCurrPropSpinInfo User_Spin = new();
}
