namespace Carrom.Game.Economy;

/// <summary>Flies a burst of coins to their counter.</summary>
public sealed class CoinCollection : TreasureCollection
{
    protected override string TemplateName => "CoinEffect";

    protected override string SoundName => "collectcoins";
}
