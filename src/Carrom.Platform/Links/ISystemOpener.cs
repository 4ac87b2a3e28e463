namespace Carrom.Platform;

/// <summary>Hands links, mail and text to the system. Each call answers whether the system took it.</summary>
public interface ISystemOpener
{
    /// <summary>Opens a web page in the browser; an empty address, or one that is not http or https, opens nothing.</summary>
    bool OpenLink(string address);

    /// <summary>Opens a draft in the mail program.</summary>
    bool ComposeMail(MailDraft mail);

    /// <summary>Puts text on the clipboard, which is how the desktop shares; the caller tells the player so.</summary>
    bool CopyText(string text);
}
