namespace Carrom.Ludo.Core;

/// <summary>
/// The file that holds a game in progress. A game in play is kept after every move, written off the main thread, and
/// everything that reads, replaces or removes the file first finishes those writes.
/// </summary>
public static class SavedGame
{
    private static readonly PerGame<QueuedFile?> Writer = new();

    public static bool Exists
    {
        get
        {
            Settle();
            return SubGameLocalCacheHelper.Exists(RecordFile.SavedGame);
        }
    }

    /// <summary>
    /// Gives up any game saved before, takes the new game's stake and saves the game as its first turn will find it, so
    /// that from the moment the stake is gone a stop leaves "Continue game" with the stake in play. False, with the stake
    /// given back, where the game could not be saved; it must not then be played.
    /// </summary>
    /// <param name="stake">The coins to take now: none for a game on one device, or one that an ad has paid for.</param>
    public static bool Begin(EnterGameWithParam start, int stake)
    {
        Delete();
        long owedId = stake > 0
            ? MainGameUserAssetsAPI.TakeStake(stake, SubGameLocalCacheHelper.ConvertToSubGamePath(RecordFile.SavedGame))
            : 0;
        var data = BattleSystemManager.NewData(start);
        data.Init();
        Save(data);
        bool isSaved = SubGameLocalCacheHelper.Exists(RecordFile.SavedGame);
        if (owedId != 0)
        {
            MainGameUserAssetsAPI.KeepStake(owedId);
            E_UPDATE_PLAER_COINS.Post();
        }

        return isSaved;
    }

    /// <summary>Writes the game here and now.</summary>
    public static void Save(IBattleDataInterface data) => File.WriteNow(ObjectGraph.Write(data));

    /// <summary>Keeps a local or computer game that is still being played for "Continue game", and lets a finished one go, here and now.</summary>
    public static void Keep(IBattleDataInterface data)
    {
        Follow(data);
        Settle();
    }

    /// <summary>
    /// Like <see cref="Keep"/>, but a game still in play is written off the main thread, so that it can follow every move;
    /// a finished game is let go at once, before anything can pay for its end.
    /// </summary>
    public static void Follow(IBattleDataInterface data)
    {
        if (data.Mode == GameMode.Online)
        {
            return;
        }

        if (data.GameOver)
        {
            Delete();
        }
        else
        {
            File.Write(ObjectGraph.Write(data));
        }
    }

    /// <summary>Null if there is none, and for one that is damaged or could not be played on, which is set aside.</summary>
    public static BattleDataSystem? Load()
    {
        Settle();
        return RecordFile.Load<BattleDataSystem>(RecordFile.SavedGame, data => data.IsSound());
    }

    public static void Delete() => File.Delete();

    /// <summary>Finishes the writes that moves have asked for.</summary>
    public static void Settle() => Writer.Value?.Settle();

    // The folder is the running game's, which a test may change between two games of one process.
    private static QueuedFile File
    {
        get
        {
            string path = SubGameLocalCacheHelper.GetFullPath(RecordFile.SavedGame);
            var writer = Writer.Value;
            if (writer is null || writer.Path != path)
            {
                writer?.Settle();
                Writer.Value = writer = new QueuedFile(path);
            }

            return writer;
        }
    }
}
