/*
 * Answers the renderer probe's question or runs the game, and turns a StartupException from
 * parsing, locking or starting into its message and exit code 1.
 */
using Carrom.App;
using Carrom.Desktop;

NativeHeap.Prepare();
if (args is [RendererProbe.Command])
{
    return RendererProbe.Tell();
}

try
{
    var commandLine = CommandLine.Parse(args);
    if (commandLine.WantsHelp)
    {
        Console.WriteLine(CommandLine.Help);
        return 0;
    }

    // Usings end in reverse order, so the lock outlives the probe.
    using var folderLock = DataFolderLock.Take(commandLine.DataFolder);
    using var probe = commandLine.Drawing is DrawingChoice.Fastest ? RendererProbe.Start() : null;
    CodeWarmer.Start();
    DesktopGame.Run(commandLine, probe);
    return 0;
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
