namespace Carrom.Game.Protocol;

/// <summary>The prize drawn for one slot of a wheel.</summary>
public sealed class PropTypeSpinItem
{
    public int Item_No;

    /// <summary>The prop id in decimal.</summary>
    public string Item_Id = "";

    /// <summary>A count, or for the settlement buff the percentage added to the match prize.</summary>
    public long Item_Num;

    public SpinItemExt Ext = new();
}
