namespace Carrom.Game.Protocol;

/// <summary>One award attached to an e-mail.</summary>
public sealed class EmailAward
{
    public string ItemId = "";
    public long ItemCount;

    /// <summary>An <see cref="EmailAwardItemTypeEnum"/>.</summary>
    public int ItemTypeID;
}
