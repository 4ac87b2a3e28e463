namespace Carrom.Headless;

/// <summary>The system language of a headless game's device, which the game takes up at its first start.</summary>
public enum DeviceLanguage
{
    English,
    Hindi,
}
