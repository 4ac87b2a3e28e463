namespace Carrom.Platform;

/// <summary>Proof of who logged in. Not a record, so that printing it cannot reveal the token.</summary>
public sealed class LoginToken(string userId, string text)
{
    public string UserId { get; } = userId;

    public string Text { get; } = text;
}
