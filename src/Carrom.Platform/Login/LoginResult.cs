namespace Carrom.Platform;

/// <summary>How a login ended; only a successful one has a token.</summary>
public sealed record LoginResult(LoginToken? AccessToken, bool Cancelled = false);
