using System.Globalization;
using System.Text;

namespace Carrom.Ludo.Core;

/// <summary>
/// The file that holds a game in progress. A game in play is kept after every move, written off the main thread, and
/// everything that reads, replaces or removes the file first finishes those writes.
/// </summary>
public static class SavedGame
{
    private static readonly PerGame<QueuedFile?> Writer = new();
    private static readonly PerGame<long?> UntoldLoss = new();
    private static readonly PerGame<bool> IsEndPending = new();

    public static bool Exists => !IsOver() && SubGameLocalCacheHelper.Exists(RecordFile.SavedGame);

    /// <summary>
    /// Gives up any game saved before, takes the new game's stake and saves the game as its first turn will find it, so
    /// that from the moment the stake is gone a stop leaves "Continue game" with the stake in play. False, with the stake
    /// given back, where the game could not be saved; it must not then be played.
    /// </summary>
    /// <param name="stake">The coins to take now: none for a game on one device, or one that an ad has paid for.</param>
    public static bool Begin(EnterGameWithParam start, int stake)
    {
        Delete();
        if (IsEndPending.Value || HasEnded)
        {
            // The ended game that the folder kept would be taken for this one, and this one's end for that one's.
            return false;
        }

        long owedId = stake > 0
            ? MainGameUserAssetsAPI.TakeStake(
                stake, SubGameLocalCacheHelper.ConvertToSubGamePath(RecordFile.SavedGame), SubGameLocalCacheHelper.ConvertToSubGamePath(RecordFile.SavedGameStake))
            : 0;

        // The record of the stake comes before the game that holds it: a stop between the two leaves a record without its
        // game, which gives the stake back, and from the game's first write on, a damage to it cannot take the stake too.
        // Where only the record cannot be written, the game holds the stake alone.
        if (stake > 0)
        {
            SafeFile.TryWriteMirrored(StakePath, Encoding.UTF8.GetBytes($"{stake}"));
        }

        var data = BattleSystemManager.NewData(start);
        data.Init();
        Save(data);

        // A file that the folder kept from before is not this game.
        bool isSaved = !File.HasFailed && SubGameLocalCacheHelper.Exists(RecordFile.SavedGame);
        if (!isSaved && stake > 0)
        {
            // The host gives the stake back below, and the record must not give it again.
            DeleteStake();
        }

        if (owedId != 0 && isSaved)
        {
            MainGameUserAssetsAPI.KeepStake(owedId);
        }
        else if (owedId != 0)
        {
            // The host would take an older file that the folder kept for this game's.
            MainGameUserAssetsAPI.PayOwed(owedId);
        }

        if (owedId != 0)
        {
            E_UPDATE_PLAER_COINS.Post();
        }

        return isSaved;
    }

    /// <summary>Writes the game here and now.</summary>
    public static void Save(IBattleDataInterface data)
    {
        File.WriteNow(ObjectGraph.Write(data));
        SaveTrouble.Note(File.HasFailed);
    }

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
            // The write before this one has ended by now, or it gives way to this one.
            SaveTrouble.Note(File.HasFailed);
            File.Write(ObjectGraph.Write(data));
        }
    }

    /// <summary>
    /// Null if there is none, and for one that is damaged or could not be played on, which is set aside; the stake that
    /// such a game held is then given back, once, and the player told.
    /// </summary>
    public static BattleDataSystem? Load()
    {
        if (IsOver())
        {
            return null;
        }

        string path = SubGameLocalCacheHelper.GetFullPath(RecordFile.SavedGame);
        bool wasThere = IsAnythingAt(path) || IsAnythingAt(SafeFile.PreviousGeneration(path));
        var game = RecordFile.Load<BattleDataSystem>(RecordFile.SavedGame, data => data.IsSound());
        if (game is null)
        {
            // A game ends, and a restore takes one away, only together with the record of its stake; a record that stands
            // without a game it can play is of one that was lost, also where a stop came after the game was set aside.
            GiveBackStakeOfLostGame(wasThere);
        }

        return game;
    }

    /// <summary>Gives up the saved game with the stake that it holds; the record of the stake goes first, so that no stop leaves it without its game.</summary>
    /// <remarks>
    /// Where the folder takes no change, the game counts as gone for the rest of the run all the same, and every later use
    /// of the file tries again to delete it, so that a game that has ended is never continued.
    /// </remarks>
    public static void Delete()
    {
        Settle();
        try
        {
            SafeFile.Delete(StakePath);
            File.Delete();
            IsEndPending.Value = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete the saved game: {exception.Message}");
            IsEndPending.Value = true;
            SaveTrouble.Note(failed: true);
        }
    }

    // Where the folder refused the delete of a game that ended, the host's record of its end tells it, also after a stop;
    // it is then deleted again, and counts as gone until the delete goes through.
    private static bool IsOver()
    {
        Settle();
        if (!IsEndPending.Value && HasEnded)
        {
            Delete();
        }

        return IsEndPending.Value;
    }

    private static bool HasEnded => MainGameUserAssetsAPI.HasEnded(SubGameLocalCacheHelper.ConvertToSubGamePath(RecordFile.SavedGame));

    // The record of the stake that the saved game holds, beside it, so that a damaged game cannot also take what it held.
    private static string StakePath => SubGameLocalCacheHelper.GetFullPath(RecordFile.SavedGameStake);

    private static bool IsAnythingAt(string path) => Path.Exists(path) || OwnFolders.IsLink(path);

    /// <summary>Whether bytes hold the record of a stake.</summary>
    public static bool IsStake(byte[] bytes) => StakeIn(bytes) is not null;

    private static long ReadStake() => SafeFile.ReadMirrored(StakePath, static bytes => StakeIn(bytes) is { } stake ? (object)stake : null) is long stake ? stake : 0;

    private static long? StakeIn(byte[] bytes) =>
        long.TryParse(Encoding.UTF8.GetString(bytes), NumberStyles.None, CultureInfo.InvariantCulture, out long stake) && stake > 0 ? stake : null;

    private static void DeleteStake()
    {
        try
        {
            SafeFile.Delete(StakePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete {Path.GetFileName(StakePath)}: {exception.Message}");
        }
    }

    // The stake comes back through the host's record of what is owed, which also deletes the stake's record: a stop
    // before that record is gone leaves the next start to pay it, and one after leaves nothing to give back again.
    private static void GiveBackStakeOfLostGame(bool wasThere)
    {
        long stake = ReadStake();
        if (stake <= 0)
        {
            UntoldLoss.Value = wasThere ? 0 : UntoldLoss.Value;
            DeleteStake();
            return;
        }

        UntoldLoss.Value = stake;

        long owedId = MainGameUserAssetsAPI.OweResult(stake, counters: [], SubGameLocalCacheHelper.ConvertToSubGamePath(RecordFile.SavedGameStake));
        DeleteStake();
        MainGameUserAssetsAPI.PayOwed(owedId);
        E_UPDATE_PLAER_COINS.Post();
    }

    /// <summary>Once, after a saved game was found lost: the stake that it gave back, which may be none; else null.</summary>
    public static long? TakeUntoldLoss()
    {
        long? stake = UntoldLoss.Value;
        UntoldLoss.Value = null;
        return stake;
    }

    /// <summary>Finishes the writes that moves have asked for, and the delete of an ended game that the folder refused.</summary>
    public static void Settle()
    {
        if (Writer.Value is { } writer)
        {
            writer.Settle();
            SaveTrouble.Note(writer.HasFailed);
        }

        if (IsEndPending.Value)
        {
            IsEndPending.Value = false;
            Delete();
        }
    }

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
