using System.Runtime.InteropServices;

namespace Carrom.Engine;

/// <summary>What the game may know about the machine it runs on; nothing here reveals the computer's name.</summary>
public sealed class Device
{
    public static Device Current => GameLoop.Current.Host.Device;

    /// <summary>The system language as a culture name, such as "en-US" or "hi-IN".</summary>
    public string CultureName { get; init; } = "en-US";

    public string Model { get; init; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    public string AppVersion { get; init; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    public bool IsNetworkReachable { get; set; } = true;
}
