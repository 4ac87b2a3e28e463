namespace Carrom.Game.Core;

/// <summary>Where the tutorial leads when it ends.</summary>
public sealed class ToTutorialScene
{
    public enum WhereTo
    {
        None = 0,
        Online = 1,
        Offile = 2,
    }

    public WhereTo whereTo { get; set; }
}
