namespace Carrom.Ludo.Views;

/// <summary>The avatars and flags that a profile can choose, each numbered from 1.</summary>
public static class ProfilePictures
{
    public const int Avatars = 16;
    public const int Flags = 24;

    public static Sprite Avatar(int number) => AssetCacheManager.GetInstance().GetSprite($"roleicon_{Math.Clamp(number, 1, Avatars)}");

    public static Sprite Flag(int number) => AssetCacheManager.GetInstance().GetSprite($"flag_{Math.Clamp(number, 1, Flags):00}");
}
