namespace Carrom.Game.Economy;

/// <summary>Flies a burst of gems to their counter.</summary>
public sealed class GemCollection : TreasureCollection
{
    protected override string TemplateName => "GemEffect";

    protected override string SoundName => "collectgems";
}
