namespace Carrom.Game.Core;

/// <summary>The ad revenue milestones that are reported.</summary>
public sealed class AdsLTVThresholdConfingWrapper
{
    public List<AdsLTVThresholdConfig> adsLTVThresholdConfigs = [];
}
