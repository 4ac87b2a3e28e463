namespace Carrom.Platform;

/// <summary>The player's answer to a request for a permission.</summary>
public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedAndDontAskAgain,
}
