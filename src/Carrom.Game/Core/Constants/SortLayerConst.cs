namespace Carrom.Game.Core;

/// <summary>Sorting layers of canvases.</summary>
public static class SortLayerConst
{
    public const string DEFAULT = "default";
    public const string NONETWORK = "NoNetwork";
}
