namespace Carrom.Game.Core;

/// <summary>An id for this installation, drawn once, so that it reveals nothing about the computer.</summary>
internal static class DeviceIdentity
{
    private const string Key = "device_unique_id";
    private const int HexDigits = 32;

    public static string UniqueId
    {
        get
        {
            if (Preferences.GetString(Key).Length == 0)
            {
                Preferences.SetString(Key, Rng.Cosmetic.GetHexString(HexDigits));
            }

            return Preferences.GetString(Key);
        }
    }
}
