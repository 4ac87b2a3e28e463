using Carrom.Desktop;

try
{
    var commandLine = CommandLine.Parse(args);
    if (commandLine.WantsHelp)
    {
        Console.WriteLine(CommandLine.Help);
        return 0;
    }

    using var folderLock = DataFolderLock.Take(commandLine.DataFolder);
    Carrom.App.CodeWarmer.Start();
    DesktopGame.Run(commandLine);
    return 0;
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
