namespace Carrom.Game.Core;

/// <summary>The coins of the four free-coin ads.</summary>
public sealed class FreeCoinsConfig
{
    public int adcoins1num;
    public int adcoins2num;
    public int adcoins3num;
    public int adcoins4num;
}
