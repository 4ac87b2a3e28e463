namespace Carrom.Game.Economy;

/// <summary>An encrypted JSON save of which every game-data user has one.</summary>
/// <param name="pathFormat">Gives the path, with "{0}" for the user; it depends on the deploy environment.</param>
/// <param name="passwordSetting">The setting that holds the password.</param>
/// <param name="legacyPath">Where the save lay before users had folders. Only the anonymous user inherits it.</param>
internal sealed class UserSaveFile<T>(Func<string> pathFormat, string passwordSetting, string? legacyPath = null)
    where T : class
{
    private const int AnonymousUser = 0;

    private static int CurrentUser => GlobalInfo.Instance.GameDataUserId;

    private string Password => Settings.Text(passwordSetting);

    public string PathOf(int userId) => pathFormat().With(userId);

    /// <summary>The current user's record, or null if there is none that can be read.</summary>
    public T? Load() => Load(CurrentUser) ?? MigrateLegacyFile();

    public T? Load(int userId) => LocalCacheHelper.LoadJson<T>(PathOf(userId), Password);

    /// <summary>A copy of the record that lies elsewhere, such as in an unpacked backup; every failure to read it is let through.</summary>
    public T? ReadAt(string path) => LocalCacheHelper.Get(path, static bytes => bytes.GetString().FromJson<T>(), Password);

    /// <summary>Another user's record, or null if there is none that can be read; a damaged one is left for its owner to find.</summary>
    public T? Peek(int userId) => LocalCacheHelper.PeekJson<T>(PathOf(userId), Password);

    public void Save(T? record) => Save(CurrentUser, record);

    public void Save(int userId, T? record)
    {
        if (record is not null)
        {
            LocalCacheHelper.SaveJson(PathOf(userId), record, Password);
        }
    }

    private T? MigrateLegacyFile()
    {
        if (legacyPath is null || CurrentUser != AnonymousUser || LocalCacheHelper.Exists(PathOf(AnonymousUser)))
        {
            return null;
        }

        var record = LocalCacheHelper.LoadJson<T>(legacyPath, Password);
        Save(record);
        return record;
    }
}
