/*
 * Turns the command line into the run of one command, and its success into the exit code 0 or 1.
 * The patterns are tried from top to bottom; a missing folder or a number that does not parse
 * makes a pattern fail, and words that fit none end at the usage text and exit code 1. Most
 * optional words are read by position through Argument, while twin first has its option of sizes
 * taken out by TwinArguments.
 */
using System.Globalization;
using Carrom.App;
using Carrom.Workbench;

const string Usage = """
    gallery DIR [filter]           pictures of every screen in both languages, and contact sheets of them
    art DIR [filter]               contact sheets of the sprites whose bundle or name matches
    bench [filter]                 measures the game; one "name value" line for each figure
    soak [hours] [seed] [filter]   long seeded random play
    kill [times] [seed]            kills the game while it saves, 200 times by default, and checks its files after each
    crashpoints [filter] [quits]   starts the game from before every rename of flows that exchange value, and checks what the player holds;
                                   "quits" also quits cleanly after each frame that renamed a save
    time-start                     starts the game once and prints the milliseconds until its lobby took a press
    time-first-switch [WxH]        starts the game once, goes from the lobby into Ludo, and prints the longest frame of it,
                                   drawn for a window of that size (720x1280 by default)
    solve DIR [filter]             the most forgiving three-star shot of each PeakShot level, and sheets of them
    twin [filter] [minutes] [DIR] [--sizes WxH,...]
                                   plays the tours in both languages and the soak runs (for minutes of game time each, 3 by
                                   default) on a window drawn as the raster window draws and on a twin drawn whole, and
                                   compares them at every frame; writes the first differing frames' pictures to DIR; the
                                   window goes through the sizes given, four seconds each (540x960,640x960,480x900,720x1280)
    """;

NativeHeap.Prepare();
// Holds for each thread that sets no culture of its own, so that "0.5" is read and printed alike
// whatever the machine's settings are.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
// For example, "kill 50" runs 50 kills with seed 1, while "kill 50 x" fails its second TryParse
// and falls through to the usage text.
bool succeeded = args switch
{
    ["gallery", var folder, ..] => GalleryCommand.Run(folder, Argument(2, "")),
    ["art", var folder, ..] => ArtCommand.Run(folder, Argument(2, "")),
    ["solve", var folder, ..] => SolveCommand.Run(folder, Argument(2, "")),
    ["bench", ..] => BenchCommand.Run(Argument(1, "")),
    ["kill", ..] when int.TryParse(Argument(1, "200"), out int kills) && int.TryParse(Argument(2, "1"), out int seed) =>
        KillCommand.Run(kills, seed),
    ["crashpoints", ..] => CrashPointsCommand.Run(Argument(1, ""), quits: Argument(2, "") == "quits"),
    [KillCommand.VictimCommand, var folder] => KillCommand.SaveBusily(folder),
    [StartProbe.Command] => StartProbe.Run(),
    [FirstSwitchProbe.Command] => FirstSwitchProbe.Run(FirstSwitchProbe.SmallestWindow),
    [FirstSwitchProbe.Command, var size] when FirstSwitchProbe.TryParseWindow(size, out var window) => FirstSwitchProbe.Run(window),
    ["soak", ..] when double.TryParse(Argument(1, "20"), out double hours) && int.TryParse(Argument(2, "1"), out int seed) =>
        SoakCommand.Run(TimeSpan.FromHours(hours), seed, Argument(3, "")),
    ["twin", .. var rest] when TwinArguments(rest) is ({ } twin, { } layouts) && double.TryParse(twin.ElementAtOrDefault(1) ?? "3", out double minutes) =>
        TwinCommand.Run(twin.ElementAtOrDefault(0) ?? "", TimeSpan.FromMinutes(minutes), twin.ElementAtOrDefault(2), layouts),
    _ => Report.Failure(Usage),
};
return succeeded ? 0 : 1;

// The index counts the command itself as 0, so 1 is the first word after it. Only a missing word
// gives the fallback.
string Argument(int index, string fallback) => args.ElementAtOrDefault(index) ?? fallback;

// The twin's words in their places, without its option of sizes; no sizes where the option is not followed by sizes.
static (string[] Words, TwinLayouts? Layouts) TwinArguments(string[] words)
{
    int option = Array.IndexOf(words, "--sizes");
    if (option < 0)
    {
        return (words, TwinLayouts.Usual);
    }

    // Stays null where "--sizes" is the last word or its sizes do not parse. The switch asks for
    // layouts that are not null, so such a command line gets the usage text.
    TwinLayouts? layouts = null;
    if (option + 1 < words.Length && TwinLayouts.TryParse(words[option + 1], out var given))
    {
        layouts = given;
    }

    // Cuts out the option and its value, so that the other words keep their positions: "ludo
    // --sizes 540x960 5" leaves "ludo" and "5". Where the option is the last word, option + 2
    // would lie beyond the end and the range would throw, hence the Min.
    return ([.. words[..option], .. words[Math.Min(words.Length, option + 2)..]], layouts);
}
