namespace Carrom.Platform;

/// <summary>A mail for the player to finish and send.</summary>
public sealed record MailDraft(string To, string Subject, string Body)
{
    /// <summary>The draft as a mailto address, with every part escaped.</summary>
    public string ToAddress() =>
        $"mailto:{Uri.EscapeDataString(To).Replace("%40", "@", StringComparison.Ordinal)}"
        + $"?subject={Uri.EscapeDataString(Subject)}&body={Uri.EscapeDataString(Body.ReplaceLineEndings("\r\n"))}";
}
