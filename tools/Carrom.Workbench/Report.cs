namespace Carrom.Workbench;

/// <summary>Tells of what went wrong, apart from a command's ordinary output.</summary>
internal static class Report
{
    /// <summary>Prints the message and answers false, for the command to return.</summary>
    public static bool Failure(string message)
    {
        Console.Error.WriteLine(message);
        return false;
    }
}
