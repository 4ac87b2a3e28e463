using Carrom.Messages.Business;

namespace Carrom.Game.Economy;

/// <summary>The prop catalogue, with the prices, trials and new-item marks of its props.</summary>
public sealed partial class AssetsMgr : Singleton<AssetsMgr>
{
    private const string TableName = "propconfig";
    private const int LowestQuality = 1;

    private Dictionary<int, PropInfo>? _props;

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    private static UserPropAssetMgr Owned => UserPropAssetMgr.GetInstance();

    public void Initialize()
    {
        LoadPropConfig();
        LoadTrialAssetsFromCache();
        OwedLedger.GetInstance().OnFinish(OwedKinds.ThemeProp, owed =>
        {
            if (int.TryParse(owed.Key, out int propId))
            {
                EndTrialOf(propId);
                UseAsset(propId);
            }
        });
        OwedLedger.GetInstance().OnFinish(OwedKinds.AdTrialSet, StartTrialSet);
        OwedLedger.GetInstance().OnFinish(OwedKinds.AdTrial, owed =>
        {
            // A trial that was started before the stop is not started again.
            if (int.TryParse(owed.Key, out int propId) && GetUserAssetById(propId) is { } prop && GetAvailableTrialAsset(prop.Type) != propId)
            {
                AddTrialAsset(propId);
                UseAsset(propId);
            }
        });
    }

    /// <summary>Owes the trials of a set of props, for the limited offer's ad to start once it reports that it was watched.</summary>
    /// <returns>The record's id, by which the trials are started.</returns>
    public static long OweTrialSet(IEnumerable<int> propIds) =>
        OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.AdTrialSet, Key = string.Join(",", propIds) });

    // A trial that is running already was started by this record before a stop, and is not started again.
    private void StartTrialSet(Owed owed)
    {
        foreach (int propId in owed.Key.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            if (GetUserAssetById(propId) is { } prop && GetAvailableTrialAsset(prop.Type) != propId)
            {
                AddTrialAsset(propId);
            }
        }

        GlobalInfo.Instance.AssetsTrialPopupTimestamp = 0;
    }

    /// <summary>Drops the ended trial of a prop that has been bought, which would otherwise offer it for sale a second time.</summary>
    public void EndTrialOf(int propId)
    {
        if (_trials.Values.FirstOrDefault(trial => trial.PropId == propId) is { } ended)
        {
            RemoveTrialAsset(ended.PropType);
        }
    }

    public void LoadPropConfig()
    {
        var table = AssetBundleMgr.LoadTable<PropConfig>(ABPathConst.AB_CONFIG, TableName);
        _props ??= [];
        foreach (var prop in table.PropList)
        {
            _props[prop.Id] = prop;
        }

        E_ASSETSMGR_EVENT_GET_CONFIG.PostAsync();
    }

    public bool IsReady() => _props is { Count: > 0 };

    /// <summary>Every prop by its id; null before the catalogue is loaded.</summary>
    public Dictionary<int, PropInfo>? GetPropConfig() => _props;

    public PropInfo? GetUserAssetById(int id) => _props?.GetValueOrDefault(id);

    /// <summary>The entries of these ids in their order, without the unknown ones.</summary>
    public List<PropInfo> GetUserAssetByIds(IEnumerable<int> ids) => [.. ids.Select(GetUserAssetById).OfType<PropInfo>()];

    public bool AssetShouldShowedInMgr(int id) => GetUserAssetById(id) is not null;

    /// <summary>The avatar, frame, striker or piece set of a new player; null for other types, boards too.</summary>
    public PropInfo? GetDefaultAssetByType(int type) => type switch
    {
        PropTypes.Avatar => GetUserAssetById(PropIds.DefaultAvatar),
        PropTypes.Frame => GetUserAssetById(PropIds.DefaultFrame),
        PropTypes.Striker => GetUserAssetById(PropIds.DefaultStriker),
        PropTypes.Puck => GetUserAssetById(PropIds.DefaultPuck),
        _ => null,
    };

    /// <summary>The avatar, frame, striker or piece set in use; null for other types, boards too.</summary>
    public PropInfo? GetActiveAssetByType(int type)
    {
        int id = type switch
        {
            PropTypes.Avatar => Wallet.AvatarUsing,
            PropTypes.Frame => Wallet.FrameUsing,
            PropTypes.Striker => Wallet.StrikerUsing,
            PropTypes.Puck => Wallet.PuckUsing,
            _ => 0,
        };
        return GetUserAssetById(id) is { } prop && prop.Type == type ? prop : GetDefaultAssetByType(type);
    }

    /// <summary>Every prop of a type in the order of <see cref="MyComparer"/>; null before the catalogue is loaded.</summary>
    public List<PropInfo>? GetUserAssetsByType(int type) =>
        _props?.Values.Where(prop => prop.Type == type).Order(new MyComparer()).ToList();

    public string GetStrikerLevelHaloImageName(int level) => level switch
    {
        2 or 3 => "light_2",
        4 or 5 => "light_3",
        6 => "light_4",
        _ => "light_1",
    };

    /// <summary>Puts a prop in use and announces it.</summary>
    public void UseAsset(int id)
    {
        switch (GetUserAssetById(id)?.Type)
        {
            case null:
                return;
            case PropTypes.Avatar:
                Wallet.AvatarUsing = id;
                break;
            case PropTypes.Frame:
                Wallet.FrameUsing = id;
                break;
            case PropTypes.Striker:
                Wallet.SetStrikerUsing(id);
                break;
            case PropTypes.Puck:
                Wallet.SetPuckUsing(id);
                break;
            case PropTypes.Board:
                Wallet.SetBoardUsing(id);
                break;
        }

        E_ASSETSMGR_EVENT_UPDATE_CONFIG.PostAsync();
    }

    public bool IsDefaultItem(int id) => id is PropIds.DefaultAvatar or PropIds.DefaultFrame or PropIds.DefaultStriker
        or PropIds.DefaultPuck or PropIds.DefaultBoard or PropIds.NoAd;

    /// <summary>The coins that unlock a prop for good.</summary>
    public long GetTrialCoins(int propId)
    {
        int? quality = GetUserAssetById(propId)?.Quality;
        return UnlockPrice.Of(quality, GetUserAssetNumByQuality(quality ?? LowestQuality));
    }

    /// <summary>The owned strikers, piece sets and boards of a quality, without the defaults.</summary>
    public int GetUserAssetNumByQuality(int quality)
    {
        var ids = PropTypes.Equipment.SelectMany(type => Owned.GetListByType(type) ?? []).Select(entry => entry.Id);
        return GetUserAssetByIds(ids).Count(prop => prop.Quality == quality && !IsDefaultItem(prop.Id));
    }

    /// <summary>The request that would tell a game server of a prop's status; it is not sent. Null without a server user.</summary>
    public ChangePlayerPropertyStatusReq? ChangeUserAssetStatus(int propId, int status) =>
        GlobalInfo.Instance.myUserInfo is { } user ? new() { Userid = user.Userid, Id = propId, Status = status } : null;
}
