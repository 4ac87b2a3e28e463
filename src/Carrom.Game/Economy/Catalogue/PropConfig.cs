namespace Carrom.Game.Economy;

/// <summary>The table of the prop catalogue.</summary>
public sealed class PropConfig
{
    public List<PropInfo> PropList = [];
}
