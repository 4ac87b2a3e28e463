using System.Text.Json;

namespace Carrom.Platform;

/// <summary>The accounts of the local service. Each login gets a key of its own, of which only a hash is kept.</summary>
/// <param name="file">The account list.</param>
/// <param name="ownersFile">Which login owns each id, kept apart from the list so that a list lost in both copies can be made again.</param>
/// <param name="idsInUse">Every id that something kept elsewhere still stands for, such as a stored backup or a player's folder.</param>
internal sealed class LocalAccountStore(string file, string ownersFile, Func<IEnumerable<int>> idsInUse)
{
    private const int FirstUserId = 100_001;

    public (int UserId, string Key) LogIn(string openId)
    {
        var accounts = Load();
        var owners = LoadOwners();
        var account = accounts.Find(known => known.OpenId == openId);
        if (account is null)
        {
            // A login that owned an id before the list was lost gets that id back, with its backup; any other gets an id that
            // nothing stands for yet, so that it never reaches another player's backup or folder.
            int userId = owners.FirstOrDefault(owner => owner.Value == openId && accounts.TrueForAll(known => known.UserId != owner.Key)).Key;
            account = new Account(openId, userId > 0 ? userId : NextId(accounts, owners), []);
            accounts.Add(account);
        }

        var key = AccessTokens.Create();
        account.KeyHashes.Add(AccessTokens.Hash(key));
        SafeFile.WriteMirrored(file, JsonSerializer.SerializeToUtf8Bytes(accounts), ownerOnly: true);
        KeepOwners(accounts, owners);
        return (account.UserId, key);
    }

    public bool IsKeyOf(int userId, string key)
    {
        var accounts = Load();
        KeepOwners(accounts, LoadOwners());
        return accounts.Exists(account => account.UserId == userId && account.KeyHashes.Contains(AccessTokens.Hash(key)));
    }

    /// <summary>
    /// The login of the account made last, or null when there is none. With the list lost, it is the owner of the highest
    /// id, which was given last.
    /// </summary>
    public string? LastOpenId() => Load().LastOrDefault()?.OpenId
        ?? LoadOwners().OrderByDescending(static owner => owner.Key).Select(static owner => owner.Value).FirstOrDefault();

    // Every account in the list is written down again where the owners lost it, as the list's own copies are kept whole at
    // every read, so that owners lost before the list outlive a later loss of the list. A write that fails is tried again at
    // the next request, and fails no request itself.
    private void KeepOwners(List<Account> accounts, Dictionary<int, string> owners)
    {
        if (!accounts.TrueForAll(known => owners.GetValueOrDefault(known.UserId) == known.OpenId))
        {
            accounts.ForEach(known => owners[known.UserId] = known.OpenId);
            SafeFile.TryWriteMirrored(ownersFile, JsonSerializer.SerializeToUtf8Bytes(owners), ownerOnly: true);
        }
    }

    private int NextId(List<Account> accounts, Dictionary<int, string> owners) =>
        Math.Max(FirstUserId - 1, accounts.Select(static account => account.UserId).Concat(owners.Keys).Concat(idsInUse()).DefaultIfEmpty(0).Max()) + 1;

    private List<Account> Load() => ReadOwn(file, static bytes => JsonSerializer.Deserialize<List<Account>>(bytes)) ?? [];

    private Dictionary<int, string> LoadOwners() => ReadOwn(ownersFile, static bytes => JsonSerializer.Deserialize<Dictionary<int, string>>(bytes)) ?? [];

    // The service's own records, set aside when damaged as any file is. What they held is the service's, not the player's
    // saved progress, so their loss is not told as that: a key that the lost list held is refused, and says so itself.
    private static T? ReadOwn<T>(string path, Func<byte[], T?> parse)
        where T : class => SafeFile.ReadMirrored(path, parse, ownerOnly: true, isProgress: false);

    private sealed record Account(string OpenId, int UserId, List<string> KeyHashes);
}
