namespace Carrom.Game.Protocol;

/// <summary>A prop that a chest shows among its contents.</summary>
public sealed class ShowInChestResult
{
    public int PropId;
    public int PropQuality;
}
