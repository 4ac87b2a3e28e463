using System.Text;

namespace Carrom.Platform;

/// <summary>Logs the player in as an identity of this machine, which is kept apart from the saves and so outlives them.</summary>
public sealed class LocalLogin(string folder) : ISocialLogin
{
    private const int Accept = 0;

    private readonly string _identityFile = Path.Combine(folder, "login-identity.txt");

    /// <summary>Makes a login that the player accepts end without a token.</summary>
    public bool Fails { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; private set; }

    public Task Initialize() => Background.Run(() => IsInitialized = true);

    public async Task<LoginResult?> LogIn(IReadOnlyList<string> readPermissions)
    {
        if (await QuestionSheet.Ask("LoginSheet") != Accept)
        {
            return new LoginResult(null, Cancelled: true);
        }

        if (Fails || (ReadIdentity() ?? CreateIdentity()) is not { } identity)
        {
            return new LoginResult(null);
        }

        IsLoggedIn = true;
        return new LoginResult(new LoginToken(identity, AccessTokens.Create()));
    }

    private string? ReadIdentity() =>
        SafeFile.ReadOrSetAside(_identityFile, static bytes => bytes.Length > 0 ? Encoding.UTF8.GetString(bytes) : null);

    private string? CreateIdentity()
    {
        string identity = AccessTokens.Create();
        return SafeFile.TryWrite(_identityFile, Encoding.UTF8.GetBytes(identity), ownerOnly: true) ? identity : null;
    }
}
