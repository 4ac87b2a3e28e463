using System.Text.Json;

namespace Carrom.Platform;

/// <summary>The accounts of the local service. Each login gets a key of its own, of which only a hash is kept.</summary>
internal sealed class LocalAccountStore(string file)
{
    private const int FirstUserId = 100_001;

    public (int UserId, string Key) LogIn(string openId)
    {
        var accounts = Load();
        var account = accounts.Find(known => known.OpenId == openId);
        if (account is null)
        {
            account = new Account(openId, FirstUserId + accounts.Count, []);
            accounts.Add(account);
        }

        var key = AccessTokens.Create();
        account.KeyHashes.Add(AccessTokens.Hash(key));
        SafeFile.WriteMirrored(file, JsonSerializer.SerializeToUtf8Bytes(accounts), ownerOnly: true);
        return (account.UserId, key);
    }

    public bool IsKeyOf(int userId, string key) =>
        Load().Exists(account => account.UserId == userId && account.KeyHashes.Contains(AccessTokens.Hash(key)));

    /// <summary>The login of the account made last, or null when there is none.</summary>
    public string? LastOpenId() => Load().LastOrDefault()?.OpenId;

    private List<Account> Load() => SafeFile.ReadMirrored(file, static bytes => JsonSerializer.Deserialize<List<Account>>(bytes), ownerOnly: true) ?? [];

    private sealed record Account(string OpenId, int UserId, List<string> KeyHashes);
}
