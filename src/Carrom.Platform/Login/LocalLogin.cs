using System.Text;

namespace Carrom.Platform;

/// <summary>Logs the player in as an identity of this machine, which is kept apart from the saves and so outlives them.</summary>
/// <param name="folder">Where the identity is kept.</param>
/// <param name="knownIdentity">
/// The identity that last logged in to the account service, if it knows one: the way back to the same account and its
/// backup when both copies of the identity are lost.
/// </param>
public sealed class LocalLogin(string folder, Func<string?>? knownIdentity = null) : ISocialLogin
{
    private const int Accept = 0;
    private const int IdentityLength = 32;

    private readonly string _identityFile = Path.Combine(folder, "login-identity.txt");

    /// <summary>Makes a login that the player accepts end without a token.</summary>
    public bool Fails { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; private set; }

    // Read at once, so that damage to the identity is found, and told, at the start rather than at a login after a reinstall.
    public Task Initialize() => Background.Run(() =>
    {
        if (ReadIdentity() is { } identity && !IsSealed())
        {
            // One kept from before identities carried a digest could be shuffled into another identity unnoticed.
            _ = Keep(identity);
        }

        IsInitialized = true;
    });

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

    private static string? Parse(byte[] stored)
    {
        string text = Encoding.UTF8.GetString(CheckedRecord.Open(stored, static unmarked => IsIdentity(Encoding.UTF8.GetString(unmarked))));
        return IsIdentity(text) ? text : throw new InvalidDataException("It holds no identity.");
    }

    private static bool IsIdentity(string? text) => text is { Length: IdentityLength } && text.All(char.IsAsciiHexDigitLower);

    // Whatever cannot be read is set aside; only an identity that is lost in both copies, and that the account service
    // does not know either, is made anew.
    private string? ReadIdentity() => SafeFile.ReadMirrored(_identityFile, Parse, ownerOnly: true) ?? Recover();

    private string? Recover()
    {
        if (knownIdentity?.Invoke() is not { } known || !IsIdentity(known))
        {
            return null;
        }

        Log.Error("Taking the login identity that the account service knows.");
        if (Keep(known) is not { } kept)
        {
            return null;
        }

        // The same login finds the same account and its backup, so nothing was lost.
        LostFiles.Current?.TakenBack(_identityFile);
        return kept;
    }

    private string? CreateIdentity() => Keep(AccessTokens.Create());

    private bool IsSealed()
    {
        try
        {
            return SafeFile.Read(_identityFile) is not { } stored || CheckedRecord.IsSealed(stored);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private string? Keep(string identity) =>
        SafeFile.TryWriteMirrored(_identityFile, CheckedRecord.Seal(Encoding.UTF8.GetBytes(identity)), ownerOnly: true) ? identity : null;
}
