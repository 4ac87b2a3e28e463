using Carrom.Game.Economy;
using Carrom.Game.Modes;

namespace Carrom.Game.Progression;

/// <summary>
/// What one copy of the progress holds, counted as a player counts it: the one comparison behind every question before one
/// copy replaces another, whichever way it goes. A save that a copy lacks, or that cannot be read, counts as what its owner
/// would start afresh with, since that is what the player would find in its place.
/// </summary>
internal sealed record ProgressSummary(
    long Coins,
    long Gems,
    int Wins,
    bool Paid,
    int PassLevel,
    (int Level, int Exp) Missions,
    int Stars,
    IReadOnlyDictionary<int, long> Props,
    IReadOnlyDictionary<int, (int Level, int Exp)> Strikers,
    OwnedSkins Skins)
{
    private static string WalletSave => Path.GetFileName(LocalFile.KEY_USERASSET_DATA);

    private static string PropsSave => Path.GetFileName(LocalFile.KEY_USER_PROPASSET_DATA);

    private static string StrikersSave => Path.GetFileName(LocalFile.KEY_USER_STRIKER_ATTRIBUTE_DATA);

    private static string PeakShotSave => Path.GetFileName(LocalFile.KEY_USER_PEAKSHOT_PROGRESS_DATA);

    private static string MissionsSave => Path.GetFileName(LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA);

    private static string PassSave => Path.GetFileName(LocalFile.KEY_USER_PASS_PROGRESS_DATA);

    private static ISubGameEntry SubGame => Services.Get<ISubGameEntry>();

    /// <summary>Reads a copy of the progress.</summary>
    /// <param name="pathOf">
    /// Where the copy keeps a save, by the save's path inside a backup (the sub-game's under <c>subgames/</c>), relative
    /// to the data folder; null where it keeps none.
    /// </param>
    public static ProgressSummary Read(Func<string, string?> pathOf)
    {
        var wallet = Read(WalletSave, UserAssetCacheMgr.GetInstance().GetCacheAt) ?? new UserAssetCacheMgr.UserAssetCache();
        var props = Read(PropsSave, UserPropAssetMgr.GetInstance().ReadAt)?.Items ?? [];
        var strikers = Read(StrikersSave, UserStrikerAttributeMgr.GetInstance().ReadAt)?.UserStrikerAttributeList ?? [];
        var missions = Read(MissionsSave, MissionTreeMgr.ReadAt)?.PlayerInfo;
        var pass = PassDataMgr.GetInstance();
        int passLevel = PassDataMgr.LevelOf(Read(PassSave, pass.RecordAt));
        var skins = OwnedSkins.None;
        foreach (string save in SubGame.BackedUpSaves)
        {
            // The sub-game reads the previous generation of a save that it cannot read, as every owner does.
            string? path = pathOf(GameDataMgr.EntryOfSubGameSave(save));
            byte[]? bytes = path is null ? null : ReadBytes(path);
            if (bytes is null || !SubGame.CanRead(save, bytes))
            {
                bytes = path is null ? null : ReadBytes(SafeFile.PreviousGeneration(path));
            }

            skins = SubGame.SkinsIn(save, bytes) ?? skins;
        }

        return new ProgressSummary(
            wallet.coin_num,
            wallet.gem_num,
            wallet.win_bout,
            wallet.IapCacheInfo.IapPayed,
            passLevel,
            (missions?.CurrentLevel ?? 0, missions?.CurrentExp ?? 0),
            Read(PeakShotSave, PeakShotProgressBase.ReadAt)?.GetCollectedStars() ?? 0,
            props.GroupBy(static prop => prop.Id).ToDictionary(static group => group.Key, static group => group.Sum(static prop => Math.Max(prop.Num, 1))),
            strikers.GroupBy(static striker => striker.PropId).ToDictionary(static group => group.Key, static group => group.Max(static striker => (striker.Level, striker.LevelExp))),
            skins);

        // Each owner reads the previous generation of a save that it cannot read, and starts afresh where neither can be.
        T? Read<T>(string save, Func<string, T?> read)
            where T : class => pathOf(save) is { } path ? ReadOne(save, path, read) ?? ReadOne(save, SafeFile.PreviousGeneration(path), read) : null;
    }

    private static T? ReadOne<T>(string save, string path, Func<string, T?> read)
        where T : class
    {
        try
        {
            return read(path);
        }
        catch (Exception error)
        {
            // Damaged bytes can fail a save's reader in any way.
            Log.Error($"Could not read {save} to compare it: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// What of this copy would go if <paramref name="replacement"/> took its place, in the player's words, largest kinds
    /// first as the list is read; empty if nothing would.
    /// </summary>
    /// <param name="purchasesStay">
    /// Whether a purchase that ended the ads is given back whatever comes in, as it is after a restore: it is then named as
    /// kept, and the props that it handed over are not counted as going.
    /// </param>
    public IReadOnlyList<string> WhatGoesFor(ProgressSummary replacement, bool purchasesStay)
    {
        List<string> goes = [];
        Add(Coins - replacement.Coins, "Backup_GoesCoin", "Backup_GoesCoins");
        Add(Gems - replacement.Gems, "Backup_GoesGem", "Backup_GoesGems");
        Add(Wins - replacement.Wins, "Backup_GoesWin", "Backup_GoesWins");
        Add(PassLevel - replacement.PassLevel, "Backup_GoesPassLevel", "Backup_GoesPassLevels");
        var (missionLevels, missionExp) = Beyond(Missions, replacement.Missions);
        Add(missionLevels, "Backup_GoesMissionLevel", "Backup_GoesMissionLevels");
        Add(missionExp, "Backup_GoesMissionExp", "Backup_GoesMissionExp");
        Add(Stars - replacement.Stars, "Backup_GoesStar", "Backup_GoesStars");
        Add(
            Props.Where(prop => !purchasesStay || prop.Key != PropIds.NoAd).Sum(prop => Math.Max(0, prop.Value - replacement.Props.GetValueOrDefault(prop.Key))),
            "Backup_GoesItem",
            "Backup_GoesItems");
        var strikers = Strikers.Select(striker => Beyond(striker.Value, replacement.Strikers.GetValueOrDefault(striker.Key))).ToList();
        Add(strikers.Sum(static beyond => beyond.Levels), "Backup_GoesStrikerLevel", "Backup_GoesStrikerLevels");
        Add(strikers.Sum(static beyond => beyond.Exp), "Backup_GoesStrikerExp", "Backup_GoesStrikerExp");
        Add(Skins.Boards.Except(replacement.Skins.Boards).Count(), "Backup_GoesBoard", "Backup_GoesBoards");
        Add(Skins.Tokens.Except(replacement.Skins.Tokens).Count(), "Backup_GoesTokens", "Backup_GoesTokenSets");
        if (purchasesStay && Paid && !replacement.Paid)
        {
            goes.Add(I18nMgr.Text("Backup_GoesPurchases"));
        }

        return goes;

        void Add(long beyond, [ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = I18nMgr.const_english)] string one, [ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = I18nMgr.const_english)] string many)
        {
            if (beyond > 0)
            {
                goes.Add(I18nMgr.Text(beyond == 1 ? one : many, IndianNumbers.Grouped(beyond)));
            }
        }
    }

    /// <summary>A list of what goes as one phrase: "a, b and c".</summary>
    public static string AsPhrase(IReadOnlyList<string> goes) =>
        goes.Count == 1 ? goes[0] : I18nMgr.Text("Backup_GoesAnd", string.Join(", ", goes.Take(goes.Count - 1)), goes[^1]);

    // Levels beyond the other's; the experience within a level counts only at the same level, as a level up spends it.
    private static (int Levels, int Exp) Beyond((int Level, int Exp) here, (int Level, int Exp) other) =>
        here.Level > other.Level ? (here.Level - other.Level, 0)
        : here.Level == other.Level ? (0, Math.Max(0, here.Exp - other.Exp))
        : (0, 0);

    private static byte[]? ReadBytes(string path)
    {
        try
        {
            return SafeFile.Read(LocalCacheHelper.GetFullPath(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
