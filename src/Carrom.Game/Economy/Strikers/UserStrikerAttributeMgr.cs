namespace Carrom.Game.Economy;

/// <summary>The strikers' levels: matches and experience cards fill them, and each raises one attribute.</summary>
public sealed partial class UserStrikerAttributeMgr : Singleton<UserStrikerAttributeMgr>
{
    public const int MAX_LEVEL = 10;
    public const int LevelUpperLimitValue = MAX_LEVEL;
    public const int ATTR_ADD = 5;
    public const int AttributeUpperLimitValue = 100;

    /// <summary>The attribute index of a level-up that had nothing left to raise.</summary>
    public const int NoAttribute = -1;

    private const string TableName = "striker_attribute_config";
    private const int OutOfReach = int.MaxValue;
    private const int NeutralAim = AttributeUpperLimitValue / 2;

    private readonly UserSaveFile<UserStrikerAttribute> _file = new(() => LocalFile.KEY_USER_STRIKER_ATTRIBUTE_DATA, "passwords.strikers");

    private Dictionary<int, StrikerAttributeConfigInfo> _strikerRows = [];
    private Dictionary<int, StrikerLevelExpConfigInfo> _levelRows = [];
    private Dictionary<long, StrikerBoutExpConfigInfo> _boutRows = [];
    private Dictionary<int, UserStrikerAttributeInfo> _records = [];
    private List<long> _settled = [];

    private static UserPropAssetMgr Props => UserPropAssetMgr.GetInstance();

    public void Initialize()
    {
        LoadConfig();
        LoadCache(isStartUp: true);
        RegisterEventListeners();
        OwedLedger.GetInstance().OnFinish(OwedKinds.StrikerExp, AddOwedExp);
    }

    public void LoadConfig()
    {
        var config = AssetBundleMgr.LoadTable<StrikerAttributeConfig>(ABPathConst.AB_CONFIG, TableName);
        if (config.StrikerAttributeConfigList is { } strikers)
        {
            _strikerRows = FirstByKey(strikers, row => row.striker_id);
            _levelRows = FirstByKey(config.StrikerLevelExpConfigList, row => row.level_id);
            _boutRows = FirstByKey(config.StrikerBoutExpConfigList, row => row.entry_fee);
        }
    }

    /// <summary>Whether the player's records have been read, so that a backup holds what they hold.</summary>
    public bool IsReady { get; private set; }

    /// <inheritdoc cref="UserSaveFile{T}.ReadAt"/>
    public UserStrikerAttribute? ReadAt(string path) => _file.ReadAt(path);

    public void LoadCache(bool isStartUp)
    {
        var stored = _file.Load();
        _records = FirstByKey(stored?.UserStrikerAttributeList ?? [], info => info.PropId);
        _settled = stored?.Settled ?? [];
        IsReady = true;
    }

    public void Save() => _file.Save(new UserStrikerAttribute { UserStrikerAttributeList = [.. _records.Values], Settled = _settled });

    public void OnAutoBackupOpened(bool useOld)
    {
        if (useOld)
        {
            LoadCache(isStartUp: false);
        }
    }

    /// <summary>Gives the striker in use the experience of a finished match; an unknown room pays as the first one.</summary>
    public void AddBoutExp(long boot, Winner winner)
    {
        if (BoutExp(boot, winner) is var (propId, exp))
        {
            AddExp(propId, exp);
        }
    }

    /// <summary>The striker that a finished match raises, and by how much; null without a table to say.</summary>
    public (int PropId, int Exp)? BoutExp(long boot, Winner winner) =>
        (_boutRows.GetValueOrDefault(boot) ?? _boutRows.Values.FirstOrDefault()) is { } row
            ? (UserAssetMgr.GetInstance().StrikerUsing, winner == Winner.Me ? row.win_exp : row.lose_exp)
            : null;

    /// <summary>Adds the experience of an owed record once: the record's id is kept here until the wallet has cleared it, and for a while after.</summary>
    public void AddOwedExp(long id, int propId, int exp)
    {
        OwedLedger.GetInstance().ForgetPaid(_settled);
        if (!_settled.Contains(id))
        {
            _settled.Add(id);
            if (!AddExp(propId, exp))
            {
                Save();
            }
        }
    }

    /// <summary>A striker's row; one that the table lacks plays without any bonus.</summary>
    public StrikerAttributeConfigInfo GetConfig(int propId) =>
        _strikerRows.GetValueOrDefault(propId) ?? new(propId, 0, NeutralAim, 0, 0, NeutralAim, 0);

    /// <summary>The stored record, which changes in place, or a new striker's, which is not stored.</summary>
    public UserStrikerAttributeInfo GetOrDefault(int propId)
    {
        var row = GetConfig(propId);
        return _records.GetValueOrDefault(propId)
            ?? new() { PropId = propId, Force = row.force_initial, Aiming = row.aim_initial, ExtraTurn = row.turn_initial };
    }

    /// <summary>A striker as it is shown on trial: at level 0, with its final attributes.</summary>
    public UserStrikerAttributeInfo GetTrialInfo(int propId)
    {
        var row = GetConfig(propId);
        return new() { PropId = propId, Force = row.force_final, Aiming = row.aim_final, ExtraTurn = row.turn_final };
    }

    /// <summary>The experience that the next level takes.</summary>
    public int GetLevelExp(UserStrikerAttributeInfo info) => GetLevelExpByPropIdAndLevelId(info.PropId, info.Level + 1);

    /// <inheritdoc cref="GetLevelExp(UserStrikerAttributeInfo)"/>
    public int GetLevelExp(int propId) => GetLevelExp(GetOrDefault(propId));

    public int GetLevelExp(int propId, int lv) => GetLevelExpByPropIdAndLevelId(propId, lv);

    /// <summary>The experience that a level takes; <see cref="int.MaxValue"/> where there is no such level.</summary>
    public int GetLevelExpByPropIdAndLevelId(int propId, int levelId) =>
        (_levelRows.GetValueOrDefault(levelId), AssetsMgr.GetInstance().GetUserAssetById(propId)?.Quality) switch
        {
            ({ } row, 1) => row.level_exp_1,
            ({ } row, 2) => row.level_exp_2,
            ({ } row, 3) => row.level_exp_3,
            _ => OutOfReach,
        };

    /// <summary>Adds experience and takes every level that it fills; false at the top level.</summary>
    public bool AddExp(int propId, int exp)
    {
        var info = GetOrDefault(propId);
        if (info.LevelIsMax())
        {
            info.LevelExp = 0;
            return false;
        }

        info.LevelExp += exp;
        while (!info.LevelIsMax() && info.LevelExp >= GetLevelExp(info))
        {
            LevelUp(info);
        }

        _records[propId] = info;
        Save();
        E_ASSETS_ITEM_ADD_EXP.Post(info);
        return true;
    }

    /// <summary>Whether the player's experience cards would finish a striker's level.</summary>
    public bool CanLevelupByExpProp(int propId) => Props.Exists(PropIds.StrikerExp, MissingExp(propId));

    public bool CanAnyStrikerLevelup() =>
        CanLevelupByExpProp(PropIds.DefaultStriker)
        || Props.GetListByType(PropTypes.Striker)?.Exists(owned => CanLevelupByExpProp(owned.Id)) == true;

    /// <summary>Spends just the experience cards that finish a striker's level.</summary>
    public bool UpgradeByExpProp(int propId)
    {
        int need = MissingExp(propId);
        if (!CanLevelupByExpProp(propId))
        {
            return false;
        }

        // The cards and the experience that they buy lie in two saves, so the exchange is one owed record.
        var ledger = OwedLedger.GetInstance();
        var owed = new Owed { Kind = OwedKinds.StrikerExp, Key = $"{propId}:{need}", Props = [new OwedProp { Id = PropIds.StrikerExp, Num = -need }] };
        return ledger.Finish(ledger.Owe(owed));
    }

    private void AddOwedExp(Owed owed)
    {
        if (owed.Key.Split(':') is [var striker, var exp] && int.TryParse(striker, out int propId) && int.TryParse(exp, out int need))
        {
            AddOwedExp(owed.Id, propId, need);
        }
    }

    public bool UserStrikerAttributeTypeIsMax(int propId, AttributeTypeEnum attributeType) =>
        Enum.IsDefined(attributeType) && RoomLeft(GetOrDefault(propId))[attributeType - AttributeTypeEnum.FORCE] <= 0;

    public void LevelUp(UserStrikerAttributeInfo info)
    {
        int need = GetLevelExp(info);
        info.Level++;
        info.LevelExp = info.LevelIsMax() ? 0 : info.LevelExp - need;
        int index = FindAttrIndex(info, bigger: int.IsEvenInteger(info.Level));
        switch (AttributeTypeEnum.FORCE + index)
        {
            case AttributeTypeEnum.FORCE:
                info.Force += ATTR_ADD;
                break;
            case AttributeTypeEnum.AIM:
                info.Aiming += ATTR_ADD;
                break;
            case AttributeTypeEnum.EXTURN:
                info.ExtraTurn += ATTR_ADD;
                break;
        }

        E_ASSETS_ITEM_UPGRADES.Post(info, index);
    }

    /// <summary>The attribute to raise: closest to its ceiling if <paramref name="bigger"/>, else farthest; ties are drawn.</summary>
    public int FindAttrIndex(UserStrikerAttributeInfo info, bool bigger)
    {
        int[] room = RoomLeft(info);
        int[] open = [.. Enumerable.Range(0, room.Length).Where(index => room[index] > 0)];
        if (open.Length == 0)
        {
            return NoAttribute;
        }

        Rng.Gameplay.Shuffle(open);
        return bigger ? open.MinBy(StepsLeft) : open.MaxBy(StepsLeft);

        int StepsLeft(int index) => room[index] / ATTR_ADD;
    }

    private static Dictionary<TKey, TRow> FirstByKey<TKey, TRow>(List<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull => rows.DistinctBy(key).ToDictionary(key);

    // A match that owes what it gives pays it through its record.
    private void OnVsRobotBoutResult(VsRobotBoutResultEventArgs bout)
    {
        if (bout.OwedId == 0)
        {
            AddBoutExp(bout.RoomConfig.boot, bout.Winner);
        }
    }

    private void RegisterEventListeners()
    {
        this.Listen(E_ON_GAME_VS_ROBOT_BOUT_RESULT, OnVsRobotBoutResult);
        this.Listen(E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED, OnAutoBackupOpened);
    }

    private int MissingExp(int propId) => GetLevelExp(propId) - GetOrDefault(propId).LevelExp;

    private int[] RoomLeft(UserStrikerAttributeInfo info)
    {
        var row = GetConfig(info.PropId);
        return [row.force_final - info.Force, row.aim_final - info.Aiming, row.turn_final - info.ExtraTurn];
    }
}
