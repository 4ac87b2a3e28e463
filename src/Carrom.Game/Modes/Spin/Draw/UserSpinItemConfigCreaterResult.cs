using Carrom.Game.Protocol;

namespace Carrom.Game.Modes;

/// <summary>The slots drawn for one wheel, or the reason why there are none.</summary>
public sealed class UserSpinItemConfigCreaterResult
{
    public bool Success { get; init; }

    public string Message { get; init; } = "";

    public List<PropTypeSpinItem> SpinItemList { get; init; } = [];

    public int Spin_Type { get; init; }

    /// <summary>The number of slots.</summary>
    public int Spin_Item_Num { get; init; }

    public int Spin_Big_Type { get; init; }
}
