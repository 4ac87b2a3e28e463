using System.Reflection;

namespace Carrom.Game;

/// <summary>What the game's templates may name; the hosts and the packer share it.</summary>
public static class CarromContent
{
    /// <summary>Back to front.</summary>
    public static IReadOnlyList<string> SortingLayers { get; } =
        ["Background", Canvas.DefaultLayer, "GameCanvas", "ChessmanLayer", "DiceLayer", "gems", "Front", "PopLayer", "Top"];

    /// <summary>The components of the game, of the platform's stand-ins and of the sub-games.</summary>
    public static ComponentCatalog Components(params Assembly[] subGames) =>
        new([typeof(CarromContent).Assembly, Assembly.Load("Carrom.Platform"), Assembly.Load("Carrom.SubGames"), .. subGames]);
}
