namespace Carrom.Game.Core;

/// <summary>One ad revenue milestone and the name of its event.</summary>
public sealed class AdsLTVThresholdConfig
{
    public double threshold;
    public string name = "";
}
