namespace Carrom.Platform;

/// <summary>The standard banner, or one that adapts to a width; no width is that of the screen.</summary>
public readonly record struct BannerSize(bool IsAdaptive, int? Width = null);
