namespace Carrom.Game.Economy;

/// <summary>The player's wallet and what they have in use. Every change is saved at once; spenders check the balance first.</summary>
public sealed class UserAssetMgr : Singleton<UserAssetMgr>
{
    public const long CoinsPerGem = 10_000;

    private const float ReloadNoticeDelaySeconds = 0.3f;

    private readonly UserAssetCacheMgr _cache = UserAssetCacheMgr.GetInstance();

    public long CoinNum
    {
        get => Record.coin_num;
        set => ChangeBalance(ref Record.coin_num, value, E_NOTIFY_COIN_UPDATE);
    }

    public long GemNum
    {
        get => Record.gem_num;
        set => ChangeBalance(ref Record.gem_num, value, E_NOTIFY_GEM_UPDATE);
    }

    /// <summary>Matches begun against the robot.</summary>
    public int TotalBout { get => Record.total_bout; set => Change(ref Record.total_bout, value); }

    public int WinBout { get => Record.win_bout; set => Change(ref Record.win_bout, value); }

    public int FrameUsing { get => Record.frame_using; set => Change(ref Record.frame_using, value); }

    public int AvatarUsing { get => Record.avatar_using; set => Change(ref Record.avatar_using, value); }

    public string NickName { get => Record.nick_name; set => Change(ref Record.nick_name, value); }

    public bool StrikerExpPropGuided { get => Record.striker_exp_prop_guided; set => Change(ref Record.striker_exp_prop_guided, value); }

    /// <summary>The record's own object, which the shop changes in place; setting it always saves.</summary>
    public IapCache IapCacheInfo
    {
        get => Record.IapCacheInfo;
        set
        {
            Record.IapCacheInfo = value;
            _cache.SaveCache();
        }
    }

    public int StrikerUsing => GetEquipmentUsing(PropTypes.Striker, PropIds.DefaultStriker);

    public int PuckUsing => GetEquipmentUsing(PropTypes.Puck, PropIds.DefaultPuck);

    public int BoardUsing => GetEquipmentUsing(PropTypes.Board, PropIds.DefaultBoard);

    private static UserPropAssetMgr Props => UserPropAssetMgr.GetInstance();

    private static AssetsMgr Catalogue => AssetsMgr.GetInstance();

    private UserAssetCacheMgr.UserAssetCache Record => _cache.UserAssetCacheInfo;

    public void Initialize()
    {
        LoadCache(isStartUp: true);
        this.Listen(E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED, OnAutoBackupOpened);
    }

    public void LoadCache(bool isStartUp)
    {
        _cache.LoadCache();
        if (!isStartUp)
        {
            Tween.Delay(ReloadNoticeDelaySeconds, () => E_NOTIFY_USERASSET_RELOADED.PostAsync());
        }
    }

    public void OnAutoBackupOpened(bool useOld)
    {
        if (useOld)
        {
            LoadCache(isStartUp: false);
        }
    }

    /// <summary>The prop of a type that is in use: an equipped running trial, else the equipped owned one, else the default.</summary>
    public int GetEquipmentUsing(int type, int defaultValue) =>
        Catalogue.GetEquippingTrialAsset(type) is > 0 and var trial ? trial : Props.GetEquipping(type)?.Id ?? defaultValue;

    /// <summary>Equips a prop if it is owned.</summary>
    public bool Equip(int propId) => Props.Get(propId) is not null && Props.Equip(propId);

    public void SetStrikerUsing(int propId) => PutInUse(propId, PropTypes.Striker, PropIds.DefaultStriker);

    public void SetPuckUsing(int propId) => PutInUse(propId, PropTypes.Puck, PropIds.DefaultPuck);

    public void SetBoardUsing(int propId) => PutInUse(propId, PropTypes.Board, PropIds.DefaultBoard);

    /// <summary>Says how many gems would cover a shortfall of either sign, and whether the player has them.</summary>
    public bool CanExchangeCoins(long missingCoin, out long gemNums)
    {
        gemNums = (long)Math.Ceiling(Math.Abs((double)missingCoin) / CoinsPerGem);
        return GemNum >= gemNums;
    }

    public bool GemExchangeCoins(long gemNums)
    {
        if (GemNum < gemNums)
        {
            return false;
        }

        // Both balances change in one save, so that no stop can take the gems without giving the coins.
        Commit(record => (record.gem_num, record.coin_num) = (record.gem_num - gemNums, record.coin_num + gemNums * CoinsPerGem), gemsFirst: true);
        return true;
    }

    /// <summary>Changes the record and saves it once, then announces the balances that moved, as their setters do.</summary>
    internal void Commit(Action<UserAssetCacheMgr.UserAssetCache> change, bool gemsFirst = false)
    {
        var record = Record;
        var (coins, gems) = (record.coin_num, record.gem_num);
        change(record);
        _cache.SaveCache();
        if (gemsFirst)
        {
            Announce(gems, record.gem_num, E_NOTIFY_GEM_UPDATE);
        }

        Announce(coins, record.coin_num, E_NOTIFY_COIN_UPDATE);
        if (!gemsFirst)
        {
            Announce(gems, record.gem_num, E_NOTIFY_GEM_UPDATE);
        }
    }

    private static void Announce(long before, long after, ZariEventType notice)
    {
        const float AtOnce = 0f;
        if (before != after)
        {
            notice.PostAsync(after, AtOnce, AtOnce);
        }
    }

    private void PutInUse(int propId, int type, int defaultId)
    {
        // A default is everyone's, but must be on the list to carry the equipped mark.
        if (propId == defaultId)
        {
            Props.Add(propId);
        }

        if (Equip(propId))
        {
            Catalogue.PauseTrialAsset(type);
        }
        else if (propId == Catalogue.GetAvailableTrialAsset(type))
        {
            Catalogue.ResumeTrialAsset(type);
        }
    }

    private void ChangeBalance(ref long balance, long value, ZariEventType notice)
    {
        long before = balance;
        if (Change(ref balance, value))
        {
            Announce(before, value, notice);
        }
    }

    private bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
        {
            return false;
        }

        stored = value;
        _cache.SaveCache();
        return true;
    }
}
