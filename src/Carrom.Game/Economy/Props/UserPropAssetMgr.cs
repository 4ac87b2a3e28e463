namespace Carrom.Game.Economy;

/// <summary>The props that the player owns, saved at every change. Those no longer in the catalogue are kept but hidden.</summary>
public sealed class UserPropAssetMgr : Singleton<UserPropAssetMgr>
{
    private readonly UserSaveFile<UserPropAssets> _file = new(
        () => LocalFile.KEY_USER_PROPASSET_DATA, UserAssetCacheMgr.PasswordSetting, legacyPath: "userassetcache/userpropassetcache.data");

    private UserPropAssets? _record;
    private bool _isReady;

    /// <summary>Null until something is owned. It loads on first use, so that an early gift cannot replace the save.</summary>
    public UserPropAssets? UserPropAssetsInfo
    {
        get
        {
            if (!_isReady)
            {
                LoadCache(isStartUp: true);
            }

            return _record;
        }
    }

    private static AssetsMgr Catalogue => AssetsMgr.GetInstance();

    public void Initialize()
    {
        LoadCache(isStartUp: true);
        this.Listen(E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED, OnAutoBackupOpened);
    }

    public bool IsReady() => _isReady;

    /// <inheritdoc cref="UserSaveFile{T}.ReadAt"/>
    public UserPropAssets? ReadAt(string path) => _file.ReadAt(path);

    public void LoadCache(bool isStartUp)
    {
        _record = _file.Load();
        _isReady = true;
    }

    public void OnAutoBackupOpened(bool useOld)
    {
        if (useOld)
        {
            LoadCache(isStartUp: false);
        }
    }

    public UserPropAsset? Get(int propId) => IfListed(Find(propId));

    /// <summary>Adds a cosmetic; false if it is unknown or owned already.</summary>
    public bool Add(int propId)
    {
        if (Catalogue.GetUserAssetById(propId) is not { } prop || Find(propId) is not null)
        {
            return false;
        }

        Append(prop);
        SaveCache();
        return true;
    }

    /// <summary>Adds to the stock of a counted prop; false if it is unknown. Coins and gems added here never reach the wallet.</summary>
    public bool Add(int propId, long num)
    {
        if (Catalogue.GetUserAssetById(propId) is not { } prop)
        {
            return false;
        }

        (Find(propId) ?? Append(prop)).Num += num;
        SaveCache();
        if (propId == PropIds.StrikerExp)
        {
            E_ASSETS_ITEM_EXP_FRESH.Post();
        }

        return true;
    }

    /// <summary>Spends from a stock; false if it is too small.</summary>
    public bool Use(int propId, long num)
    {
        if (Find(propId) is not { } entry || entry.Num < num)
        {
            return false;
        }

        entry.Num -= num;
        SaveCache();
        return true;
    }

    public bool Exists(int propId, long num) => Get(propId)?.Num >= num;

    /// <summary>Whether any counted prop of a type is in stock.</summary>
    public bool ExistsByType(int type) => GetListByType(type)?.Exists(entry => entry.Num >= 1) == true;

    public List<UserPropAsset>? GetListByType(int type) =>
        UserPropAssetsInfo?.Items.FindAll(entry => entry.Type == type && IfListed(entry) is not null);

    public UserPropAsset? GetEquipping(int type) => IfListed(FindEquipped(type));

    /// <summary>Makes an owned prop the one equipped prop of its type.</summary>
    public bool Equip(int propId)
    {
        if (Find(propId) is not { } entry)
        {
            return false;
        }

        if (MarkEquipped(entry))
        {
            SaveCache();
        }

        return true;
    }

    /// <summary>
    /// Hands over the props of an owed record in one save, once: the record's id is kept here until the wallet has
    /// cleared it and for a while after, so that neither a stop between the two saves nor a wallet restored from before
    /// they were handed over can hand them over twice. A reward that its feature marks as paid is remembered here too,
    /// so that the feature can mark it again even when its save and the wallet come back together from an older backup.
    /// </summary>
    internal void Grant(Owed paid)
    {
        _record = UserPropAssetsInfo ?? new UserPropAssets();
        OwedLedger.GetInstance().ForgetPaid(_record.Settled);
        if (_record.Settled.Contains(paid.Id))
        {
            return;
        }

        bool isExpAdded = false;
        foreach (var owed in paid.Props)
        {
            if (Catalogue.GetUserAssetById(owed.Id) is not { } prop)
            {
                continue;
            }

            var entry = Find(owed.Id) ?? Append(prop);
            entry.Num += owed.Num;
            isExpAdded |= owed.Id == PropIds.StrikerExp && owed.Num != 0;
            if (owed.Equip)
            {
                MarkEquipped(entry);
            }
        }

        _record.Settled.Add(paid.Id);
        if (OwedKinds.MarkedInTheirFeaturesSave.Contains(paid.Kind))
        {
            _record.Paid.Add(new Owed { Id = paid.Id, Kind = paid.Kind, Key = paid.Key });
            _record.Paid.RemoveRange(0, Math.Max(_record.Paid.Count - OwedLedger.RemarkedRecords, 0));
        }

        SaveCache();
        if (isExpAdded)
        {
            E_ASSETS_ITEM_EXP_FRESH.Post();
        }
    }

    public void SaveCache() => _file.Save(_record);

    public void SaveCache(int userId, UserPropAssets? record) => _file.Save(userId, record);

    /// <summary>Any user's props on this device, leaving the current ones alone; null if that user has none.</summary>
    public UserPropAssets? GetLocalCacheByUserId(int userId) => _file.Load(userId);

    public string GetCachePath(int userId) => _file.PathOf(userId);

    private static UserPropAsset? IfListed(UserPropAsset? entry) =>
        entry is not null && Catalogue.AssetShouldShowedInMgr(entry.Id) ? entry : null;

    private UserPropAsset? Find(int propId) => UserPropAssetsInfo?.Items.Find(entry => entry.Id == propId);

    private UserPropAsset? FindEquipped(int type) => UserPropAssetsInfo?.Items.Find(entry => entry.Type == type && entry.Equipping);

    private bool MarkEquipped(UserPropAsset entry)
    {
        var previous = FindEquipped(entry.Type);
        if (previous == entry)
        {
            return false;
        }

        previous?.Equipping = false;
        entry.Equipping = true;
        return true;
    }

    private UserPropAsset Append(PropInfo prop)
    {
        var entry = new UserPropAsset { Id = prop.Id, Type = prop.Type };
        _record = UserPropAssetsInfo ?? new UserPropAssets();
        _record.Items.Add(entry);
        return entry;
    }

    /// <summary>One owned prop.</summary>
    public sealed class UserPropAsset
    {
        public int Id;
        public int Type;
        public bool Equipping;

        /// <summary>The stock of a counted prop; 0 for a cosmetic.</summary>
        public long Num;
    }

    /// <summary>The owned props as they are stored, in the order in which they were added.</summary>
    public sealed class UserPropAssets
    {
        public List<UserPropAsset> Items = [];

        /// <summary>The owed records whose props have been handed over: those that the wallet may not have cleared yet, and the last ones that it has.</summary>
        public List<long> Settled = [];

        /// <summary>The last pass rewards, mission awards and PeakShot stars paid, which their features mark again after a restore.</summary>
        public List<Owed> Paid = [];
    }
}
