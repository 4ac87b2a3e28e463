namespace Carrom.Platform;

/// <summary>Opens nothing and remembers what it was asked, for runs without a window.</summary>
public sealed class RecordingOpener : ISystemOpener
{
    public List<string> Links { get; } = [];

    public List<MailDraft> Mails { get; } = [];

    public List<string> CopiedTexts { get; } = [];

    /// <summary>Makes every call fail, as on a system without a browser, mail program or clipboard.</summary>
    public bool Fails { get; set; }

    public bool OpenLink(string address) => WebLink.TryParse(address) is not null && Record(Links, address);

    public bool ComposeMail(MailDraft mail) => Record(Mails, mail);

    public bool CopyText(string text) => Record(CopiedTexts, text);

    private bool Record<T>(List<T> list, T request)
    {
        if (!Fails)
        {
            list.Add(request);
        }

        return !Fails;
    }
}
