namespace Carrom.Platform;

/// <summary>Something to share. The title would head a share sheet, and is no part of the message.</summary>
public sealed record ShareDraft(string Subject, string Title, string Text)
{
    /// <summary>The message as the clipboard takes it.</summary>
    public string AsText() => $"{Subject} {Text}".TrimEnd();
}
