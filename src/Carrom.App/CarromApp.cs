using System.Globalization;
using System.Text.Json;
using Carrom.Game;
using Carrom.Ludo;
using Carrom.Ludo.Core;
using Carrom.SubGames;

namespace Carrom.App;

/// <summary>Puts the game together from its settings, content and services, in the same way for every host.</summary>
public static class CarromApp
{
    public const string FirstScene = "SplashScene";

    private const string BundleKeySetting = "content.bundleKey";

    internal static readonly ComponentCatalog Components = CarromContent.Components(LudoContent.Assembly);
    private static readonly SettingsFile Shipped = SettingsFile.Empty.OverriddenBy(File.ReadAllText(BesideProgram(SettingsFile.FileName)));

    /// <summary>Makes a game with an empty scene, current on the calling thread. <see cref="ShowSplash"/> sets it going.</summary>
    public static GameLoop Create(Launch launch)
    {
        // Numbers read and print alike on every machine; the player's language reaches the game through the device.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        NativeHeap.Prepare();

        var services = StandIns.Register(launch.Folders);
        services.Add<ISubGameEntry>(() => new LudoEntry());
        launch.Services?.Invoke(services);
        var settings = ReadSettings(launch.Folders.SettingsOverride, out string? problem);
        var loop = new GameLoop(new GameHost
        {
            DataFolder = launch.Folders.Saves,
            OwnFolder = launch.Folders.Root,
            Wall = launch.Wall,
            Seed = launch.Seed,
            RunsWorkInline = launch.RunsWorkInline,
            Settings = KeepBundleKey(settings.OverriddenBy(launch.Settings ?? "{}")),
            Device = launch.Device,
            Package = new ContentPackage(BesideProgram("content"), Shipped.Text(BundleKeySetting)),
            Components = Components,
            SortingLayers = CarromContent.SortingLayers,
            Services = services,
            LogSink = launch.LogSink,
            BeforeRename = launch.BeforeRename,
        });
        if (problem is not null)
        {
            Log.Error(problem);
        }

        // A few milliseconds off the game's thread, once the screen left behind has been let go.
        Scene.Loaded += _ => Background.Run(NativeHeap.GiveBack);
        return loop;
    }

    public static void ShowSplash() => Scene.Load(FirstScene);

    private static string BesideProgram(string name) => Path.Combine(AppContext.BaseDirectory, name);

    private static SettingsFile ReadSettings(string overridePath, out string? problem)
    {
        problem = null;
        try
        {
            var refused = new List<string>();
            var settings = SafeFile.Read(overridePath) is { } bytes
                ? Shipped.OverriddenBy(System.Text.Encoding.UTF8.GetString(bytes), IsFixedLength, IsFloor, refused.Add)
                : Shipped;
            problem = refused.Count > 0 ? $"Ignoring in {overridePath}: {string.Join("; ", refused)}; the shipped value stands." : null;
            return settings;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = $"Ignoring {overridePath}: {exception.Message}";
            return Shipped;
        }
    }

    // Passwords and keys: a save or a peer can only be read with one of the length that it was made with.
    private static bool IsFixedLength(string path) =>
        path.StartsWith("passwords.", StringComparison.Ordinal) || path is "services.frameKey" or "services.deviceIdKey";

    // A smaller bound on a save than the one it was written under would set a good save aside as outsized.
    private static bool IsFloor(string path) => path == SafeFile.LargestReadSetting;

    // The bundles were encrypted with the shipped key, so another one could only make them unreadable.
    private static SettingsFile KeepBundleKey(SettingsFile settings) =>
        settings.OverriddenBy($"{{\"{BundleKeySetting}\": \"{JsonEncodedText.Encode(Shipped.Text(BundleKeySetting))}\"}}");
}
