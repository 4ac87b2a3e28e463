using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>Gives sub-games the wallet's coins, and its record of what is owed.</summary>
public sealed class DefaultMainGameUserAssetsImpl : IMainGameUserAssets
{
    private const char Separator = '|';

    /// <summary>Registers how a start finishes the result of a game that a stop cut short; before the start settles.</summary>
    public DefaultMainGameUserAssetsImpl()
    {
        // The hold comes first: a start that has settled already finishes a kind's records as soon as it is told how.
        OwedLedger.GetInstance().HoldWhile(OwedKinds.SubGameResult, static owed => EndedFileOf(owed) is { } file && IsStillThere(file));
        OwedLedger.GetInstance().OnFinish(OwedKinds.SubGameResult, FinishResult);
        OwedLedger.GetInstance().OnFinish(OwedKinds.SubGameStake, FinishStake);
    }

    public long GetCoins() => UserAssetMgr.GetInstance().CoinNum;

    public void SetCoins(long coins) => UserAssetMgr.GetInstance().CoinNum = coins;

    public long OweCoins(long coins) => OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.SubGame, Coins = coins });

    public void PayOwed(long id) => OwedLedger.GetInstance().Settle(id);

    /// <remarks>
    /// A result whose file the folder kept is still owed, and a game played on from that file that ends again owes the
    /// same result: that record's id is answered, so that what is owed is paid once.
    /// </remarks>
    public long OweResult(long coins, IReadOnlyList<(string Counter, int AtLeast)> counters, string endedFile) =>
        OwedLedger.GetInstance().Pending.FirstOrDefault(owed => owed.Kind == OwedKinds.SubGameResult && endedFile != "" && EndedFileOf(owed) == endedFile && IsStillThere(endedFile)) is { } kept
            ? kept.Id
            : OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.SubGameResult, Coins = coins, Key = ResultKey(counters, endedFile) });

    public bool HasEnded(string gameFile)
    {
        var ledger = OwedLedger.GetInstance();
        ledger.SettleHeld();
        return gameFile != ""
            && ledger.Pending.Any(owed => owed.Kind == OwedKinds.SubGameResult && EndedFileOf(owed) == gameFile)
            && IsStillThere(gameFile);
    }

    public long TakeStake(long coins, string gameFile, string stakeFile) =>
        OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.SubGameStake, Coins = coins, Key = string.Join(Separator, gameFile, stakeFile) }, coinCost: coins);

    public void KeepStake(long id) => OwedLedger.GetInstance().Finish(id);

    public void PayOwedPart(long id, long coins) => OwedLedger.GetInstance().PayPart(id, coins);

    public void RepriceOwed(long id, long coins) => OwedLedger.GetInstance().Reprice(id, coins);

    public long OweGoods(long price, string goods, long coins = 0) =>
        OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.SubGameGoods, Key = goods, Coins = coins }, coinCost: price);

    public IReadOnlyList<(long Id, string Goods)> OwedGoods() =>
        [.. OwedLedger.GetInstance().Pending.Where(static owed => owed.Kind == OwedKinds.SubGameGoods).Select(static owed => (owed.Id, owed.Key))];

    public void ClearOwedGoods(long id) => OwedLedger.GetInstance().Settle(id);

    // A result's key is its counters, each followed by the value that it is raised to, and then the ended file; one with
    // no counter keeps an empty one, as records of one counter were written before.
    private static string ResultKey(IReadOnlyList<(string Counter, int AtLeast)> counters, string endedFile) =>
        string.Join(Separator, (counters.Count == 0 ? [("", 0)] : counters).SelectMany(static count => (string[])[count.Counter, $"{count.AtLeast}"]).Append(endedFile));

    // The counters are saved before the record is cleared, and the ended game goes before anyone can continue it.
    private static void FinishResult(Owed owed)
    {
        string[] parts = owed.Key.Split(Separator);
        if (parts.Length % 2 == 0)
        {
            return;
        }

        bool isRaised = false;
        foreach (var pair in parts[..^1].Chunk(2))
        {
            if (pair is [var counter, var least] && counter != "" && int.TryParse(least, out int atLeast) && Preferences.GetInt(counter) < atLeast)
            {
                Preferences.SetInt(counter, atLeast);
                isRaised = true;
            }
        }

        if (isRaised)
        {
            Preferences.Save();
        }

        string endedFile = parts[^1];
        if (endedFile != "")
        {
            try
            {
                LocalCacheHelper.Delete(endedFile);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The record stays owed while the file stands, and the delete is tried again with it.
                Log.Error($"Could not delete the ended {Path.GetFileName(endedFile)}: {exception.Message}");
            }
        }
    }

    private static string? EndedFileOf(Owed owed) => owed.Key.Split(Separator) is { Length: > 1 } parts && parts.Length % 2 == 1 && parts[^1] != "" ? parts[^1] : null;

    // Either generation of the file, or a link in its place, would still be read as the game that ended.
    private static bool IsStillThere(string file)
    {
        string full = LocalCacheHelper.GetFullPath(file);
        return Path.Exists(full) || Path.Exists(SafeFile.PreviousGeneration(full)) || OwnFolders.IsLink(full);
    }

    // A saved game holds its stake, which is then owed back no longer; so does the record of its stake, which gives the
    // stake back itself where the game is lost or was never written. Records from before name only the game.
    private static void FinishStake(Owed owed)
    {
        if (owed.Key.Split(Separator).Any(static file => file != "" && IsStillThere(file)))
        {
            owed.Coins = 0;
        }
    }

    /// <summary>Answers false, and changes nothing, if the balance would fall below zero.</summary>
    public bool AddCoins(long amount)
    {
        long balance = GetCoins() + amount;
        if (balance < 0)
        {
            return false;
        }

        SetCoins(balance);
        return true;
    }
}
