namespace Carrom.Platform;

/// <summary>The social network's login.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    Task Initialize();

    /// <summary>Asks the player; completes later, on the main thread.</summary>
    Task<LoginResult?> LogIn(IReadOnlyList<string> readPermissions);
}
