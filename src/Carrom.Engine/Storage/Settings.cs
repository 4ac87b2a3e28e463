/*
 * Forwards each lookup to the settings held by the current game's host, fetched anew on every
 * call, so nothing is kept between games.
 */
namespace Carrom.Engine;

/// <summary>The running game's <see cref="SettingsFile"/>.</summary>
public static class Settings
{
    private static SettingsFile File => GameLoop.Current.Host.Settings;

    public static bool Has(string path) => File.Has(path);

    public static string Text(string path) => File.Text(path);

    public static int Number(string path) => File.Number(path);

    public static IReadOnlyList<string> Texts(string path) => File.Texts(path);
}
