namespace Carrom.Game.Economy.ImageLoading;

/// <summary>What the image loader asks of the machine. It shares its name with the engine's, hence this folder's own namespace.</summary>
public static class Device
{
    public static Type GetEnvironmentClass() => typeof(Environment);

    /// <summary>In bytes.</summary>
    public static long GetMaxMemory() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public static bool IsExistSDCard() => true;

    public static string GetExternalCacheDir() => GameLoop.Current.Host.DataFolder;

    public static GameHost? GetActivity() => GameLoop.CurrentOrNull?.Host;
}
