using Carrom.Platform;

namespace Carrom.Desktop;

/// <summary>The system's browser, mail program and clipboard. SDL hands an address over as one argument, never through a shell.</summary>
internal sealed class SystemOpener : ISystemOpener
{
    public bool OpenLink(string address) => WebLink.TryParse(address) is { } link && Report(SDL_OpenURL(link.AbsoluteUri), "open a link");

    public bool ComposeMail(MailDraft mail) => Report(SDL_OpenURL(mail.ToAddress()), "open the mail program");

    public bool CopyText(string text) => Report(SDL_SetClipboardText(text), "copy text");

    private static bool Report(bool succeeded, string action)
    {
        if (!succeeded)
        {
            Log.Error($"Could not {action}: {SDL_GetError()}");
        }

        return succeeded;
    }
}
