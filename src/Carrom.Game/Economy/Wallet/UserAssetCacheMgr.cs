namespace Carrom.Game.Economy;

/// <summary>Owns the wallet's record and its file. Features go through <see cref="UserAssetMgr"/>.</summary>
public sealed class UserAssetCacheMgr : MgrBase<UserAssetCacheMgr>
{
    internal const string PasswordSetting = "passwords.wallet";

    private const long _defaultCoinNum = 100_000;
    private const long _defaultGemNum = 10;

    private readonly UserSaveFile<UserAssetCache> _file =
        new(() => LocalFile.KEY_USERASSET_DATA, PasswordSetting, legacyPath: "userassetcache/userassetcache.data");

    private UserAssetCache? _record;

    /// <summary>The current record. It loads on first use, so that an early change cannot overwrite the save with a new wallet.</summary>
    public UserAssetCache UserAssetCacheInfo => _record ??= Read();

    public bool IsReady() => _record is not null;

    public void LoadCache() => _record = Read();

    public void SaveCache() => _file.Save(UserAssetCacheInfo);

    public void SaveCache(int userId, UserAssetCache? record) => _file.Save(userId, record);

    /// <summary>Any user's wallet on this device, leaving the current one alone; null if that user has none.</summary>
    public UserAssetCache? GetLocalCacheByUserId(int userId) => _file.Load(userId);

    /// <summary>Any user's wallet on this device as <see cref="GetLocalCacheByUserId"/> gives it, but a damaged one is left as it is.</summary>
    public UserAssetCache? PeekLocalCacheByUserId(int userId) => _file.Peek(userId);

    public string GetCachePath(int userId) => _file.PathOf(userId);

    /// <inheritdoc cref="UserSaveFile{T}.ReadAt"/>
    public UserAssetCache? GetCacheAt(string path) => _file.ReadAt(path);

    private UserAssetCache Read() => _file.Load() ?? new UserAssetCache();

    /// <summary>The wallet as it is stored; a new one is a new player's.</summary>
    public sealed class UserAssetCache
    {
        public long coin_num = _defaultCoinNum;
        public long gem_num = _defaultGemNum;
        public int total_bout;
        public int win_bout;
        public int frame_using = PropIds.DefaultFrame;
        public int avatar_using = PropIds.DefaultAvatar;

        // These two are only stored: what is in use follows from the owned props and the trials.
        public int striker_using = PropIds.DefaultStriker;
        public int puck_using = PropIds.DefaultPuck;

        public string nick_name = "Player";
        public IapCache IapCacheInfo = new();
        public bool striker_exp_prop_guided;

        /// <summary>What exchanges still owe, paid at the next start if a stop cut them short.</summary>
        public List<Owed> owed = [];

        /// <summary>The last id given to an owed record.</summary>
        public long owed_last;

        /// <summary>
        /// The last records paid whose kind marks its other half in its feature's own save, newest last: a restore of that
        /// save from an older backup marks them again, so that what was paid since is not paid twice.
        /// </summary>
        public List<Owed> settled = [];
    }
}
