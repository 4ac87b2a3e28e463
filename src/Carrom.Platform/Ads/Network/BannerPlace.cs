namespace Carrom.Platform;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPlace
{
    Top,
    Bottom,
    Centre,
}
