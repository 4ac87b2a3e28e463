namespace Carrom.Platform;

/// <summary>Tells web pages from addresses that would make the system's opener run a file or a program.</summary>
public static class WebLink
{
    public static Uri? TryParse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}
