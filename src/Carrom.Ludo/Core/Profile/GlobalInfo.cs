namespace Carrom.Ludo.Core;

/// <summary>Ludo's profile as the screens see it. A change reaches the file with the next <see cref="SavePlayerData"/>.</summary>
public sealed partial class GlobalInfo
{
    public const string NamePreference = "playerName";

    private const int FirstGuestNumber = 1000;
    private const int GuestNumberLimit = 9999;

    private PlayerLocalData? _playerLocalData;

    public static GlobalInfo Instance => GameLoop.Current.Shared<GlobalInfo>();

    /// <summary>Whether the bankrupt offer may pay out; not saved.</summary>
    public bool canAwardBankruptCoin { get; set; } = true;

    /// <summary>The record, which is read on first use if need be, so that a save can never replace the file with an empty one.</summary>
    public PlayerLocalData Data => _playerLocalData ??= Load();

    public static string DrawGuestName() => $"Guest{Rng.Range(FirstGuestNumber, GuestNumberLimit)}";

    public void InitLocalData() => _playerLocalData = Load();

    public void SavePlayerData() => RecordFile.Save(RecordFile.Profile, Data);

    /// <summary>Whether there is a saved game.</summary>
    public bool GetGameCacheIsExit() => SavedGame.Exists;

    public long GetPlayerCoin() => Data.Coin;

    public bool HasPlayerEnoughCoin(int need) => Data.Coin >= need;

    /// <summary>There is no lower bound: ask <see cref="HasPlayerEnoughCoin"/> before taking coins.</summary>
    public void UpdatePlayerCoin(int change)
    {
        Data.Coin += change;
        E_UPDATE_PLAER_COINS.Post();
    }

    /// <summary>Pays coins that the host recorded as owed.</summary>
    public void PayOwedCoins(long owedId)
    {
        MainGameUserAssetsAPI.PayOwed(owedId);
        E_UPDATE_PLAER_COINS.Post();
    }

    /// <summary>Pays some of the coins that the host recorded as owed, and leaves the rest owed.</summary>
    public void PayOwedCoins(long owedId, int coins)
    {
        MainGameUserAssetsAPI.PayOwedPart(owedId, coins);
        E_UPDATE_PLAER_COINS.Post();
    }

    public int GetMachineLevel() => Data.MachineLevel;

    public void SetMachineLevel(int level) => Data.MachineLevel = level;

    public int GetFinishedLudoGameWithMachineLevel(int level) => level < 0 ? 0 : Data.MachineLevelFinishedData.GetValueOrDefault(level);

    public bool IsFinishedLudoGameWithMachineLevel(int level, int count) => GetFinishedLudoGameWithMachineLevel(level) >= count;

    public void SuccessLudoGameWithMachineLevel(int level, bool won)
    {
        if (won)
        {
            Data.MachineLevelFinishedData[level] = Data.MachineLevelFinishedData.GetValueOrDefault(level) + 1;
        }
    }

    public void MakeMachineLevelTip(int level) => Data.MachineLevelTipData[level] = true;

    /// <summary>A level whose unlock tip is due, or -1. A level whose number is also a count of wins to reach is never reported.</summary>
    public int NewMachineLevelTip()
    {
        var winsNeeded = Define.UnlockConditionFromMachineLevel;
        return Data.MachineLevelFinishedData.Keys
            .Where(level => level > Data.MachineLevel && level < winsNeeded.Count && !winsNeeded.Contains(level))
            .Where(level => IsFinishedLudoGameWithMachineLevel(level, winsNeeded[level]))
            .FirstOrDefault(level => !Data.MachineLevelTipData.GetValueOrDefault(level), -1);
    }

    public string GetPlayerName()
    {
        if (Data.PlayerName == "")
        {
            string typed = SubGamePlayerPrefsHelper.GetString(NamePreference);
            Data.PlayerName = typed != "" ? typed : DrawGuestName();
        }

        return Data.PlayerName;
    }

    /// <summary>Keeps a name that the player typed, in the record and in the preferences.</summary>
    public void SetPlayerName(string name)
    {
        SubGamePlayerPrefsHelper.SetString(NamePreference, name);
        Data.PlayerName = name;
    }

    public int GetPlayerHeadIndex() => Data.HeadIndex = Math.Max(1, Data.HeadIndex);

    public void UpdatePlayerHeadIndex(int number) => Data.HeadIndex = number > 0 ? number : Data.HeadIndex;

    public int GetPlayerNation() => Data.Nation;

    public void UpdatePlayerNation(int number) => Data.Nation = number > 0 ? number : Data.Nation;

    private static PlayerLocalData Load()
    {
        var record = RecordFile.Load<PlayerLocalData>(RecordFile.Profile) ?? new PlayerLocalData();
        record.Normalise();

        // A game's end raises its count in the preferences with the host's record of that end, and the profile follows at its next save.
        var wins = record.MachineLevelFinishedData;
        foreach (int level in wins.Keys.Union(Enumerable.Range(0, Define.UnlockConditionFromMachineLevel.Count)).ToList())
        {
            if (SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.WinsAtLevel(level)) is var counted && counted > wins.GetValueOrDefault(level))
            {
                wins[level] = counted;
            }
        }

        return record;
    }
}
