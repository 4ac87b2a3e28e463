namespace Carrom.Game.Economy;

/// <summary>The trials as they are stored.</summary>
public sealed class TrialAssetDicWapper
{
    public List<TrialAssetInfo>? List;
}
