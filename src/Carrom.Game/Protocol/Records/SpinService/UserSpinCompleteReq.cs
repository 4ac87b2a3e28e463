using System.Text.Json.Serialization;

namespace Carrom.Game.Protocol;

/// <summary>Claims the slot on which a prop wheel stopped.</summary>
public sealed class UserSpinCompleteReq
{
    public long User_Spin_Id;
    public int Spin_Item_No;

    [JsonIgnore]
    public List<int> Spin_Types = [];
}
