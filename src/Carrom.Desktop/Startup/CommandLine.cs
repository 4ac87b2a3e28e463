/*
 * Folds the arguments from left to right into an immutable record that starts from the defaults.
 * An option that takes a value pulls it from the queue that the loop reads, so that value is not
 * read again as an option. An unknown option or an unusable value throws a StartupException, whose
 * message Program prints.
 */
using System.Drawing;

namespace Carrom.Desktop;

/// <summary>The program's arguments.</summary>
internal sealed record CommandLine
{
    private const int LongestSide = 16384;

    /// <summary>What the game says to --help: its options, where it keeps its data unless told, and its controls.</summary>
    public static string Help => $"""
        Carrom

        Options:
          --data-dir DIR   keep saves and everything else the game writes in DIR
                           instead of {DefaultDataFolder}
          --size WxH       open the window at this size, such as 540x960
          --raster         draw without OpenGL
          --opengl         draw with OpenGL even where it is drawn by the processor
          --verbose        print the whole log, not only errors
          --help           show this text

        The mouse is your finger and the wheel scrolls. Escape goes back. S shakes the dice.
        """;

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist; DataFolderLock.Take creates
    /// it.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Carrom");

    public string DataFolder { get; private init; } = DefaultDataFolder;

    /// <summary>Null fits the window to the display.</summary>
    public Size? WindowSize { get; private init; }

    public DrawingChoice Drawing { get; private init; }

    public bool IsVerbose { get; private init; }

    public bool WantsHelp { get; private init; }

    public static CommandLine Parse(IEnumerable<string> arguments)
    {
        var parsed = new CommandLine();
        var pending = new Queue<string>(arguments);
        while (pending.TryDequeue(out string? option))
        {
            // A repeated --size or --data-dir replaces the earlier one. Parsing goes on after
            // --help, so a bad option behind it still throws.
            parsed = option switch
            {
                "--data-dir" => parsed with { DataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(ValueOf(option))) },
                "--size" => parsed with { WindowSize = ParseSize(ValueOf(option)) },
                "--raster" => parsed with { Drawing = Choose(DrawingChoice.Raster) },
                "--opengl" => parsed with { Drawing = Choose(DrawingChoice.OpenGl) },
                "--verbose" => parsed with { IsVerbose = true },
                "--help" or "-h" => parsed with { WantsHelp = true },
                _ => throw new StartupException($"There is no option \"{option}\"; --help lists them."),
            };
        }

        return parsed;

        // Reads the record as the earlier options left it, with Fastest meaning no choice yet:
        // --raster twice passes, --raster then --opengl throws.
        DrawingChoice Choose(DrawingChoice choice) => parsed.Drawing == DrawingChoice.Fastest || parsed.Drawing == choice
            ? choice
            : throw new StartupException("--raster and --opengl ask for two ways of drawing; give one.");

        // Takes the next argument whatever it looks like: in "--size --raster" the size is
        // "--raster", which ParseSize refuses.
        string ValueOf(string option) =>
            pending.TryDequeue(out string? value) && value.Length > 0 ? value : throw new StartupException($"{option} needs a value.");
    }

    /// <summary>
    /// Needs exactly two parts, so "540" and "1x2x3" both fail.
    /// </summary>
    private static Size ParseSize(string text) =>
        text.Split('x', 'X') is [var width, var height] && ParseSide(width) is { } w && ParseSide(height) is { } h
            ? new Size(w, h)
            : throw new StartupException($"\"{text}\" is not a size such as 540x960.");

    /// <summary>
    /// Null for text that is no number, overflows int or lies outside 1 to 16384.
    /// </summary>
    private static int? ParseSide(string text) => int.TryParse(text, out int side) && side is > 0 and <= LongestSide ? side : null;
}
