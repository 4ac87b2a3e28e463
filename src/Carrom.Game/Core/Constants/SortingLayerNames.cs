namespace Carrom.Game.Core;

/// <summary>The sorting layer of pop-up windows.</summary>
public static class SortingLayerNames
{
    public const string PopLayer = "PopLayer";
}
