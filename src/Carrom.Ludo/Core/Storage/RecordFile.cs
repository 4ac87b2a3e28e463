namespace Carrom.Ludo.Core;

/// <summary>Ludo's files that hold one record each, as an <see cref="ObjectGraph"/>.</summary>
public static class RecordFile
{
    public const string SavedGame = "BattleDataSystem.bin";

    /// <summary>The stake that the saved game holds, as a number; it stands and goes with the saved game.</summary>
    public const string SavedGameStake = "BattleDataSystem.stake";
    public const string Profile = "playerlocaldata.bin";

    /// <summary>Replaces the file; a failure is logged and noted in <see cref="SaveTrouble"/>.</summary>
    public static void Save(string name, object record) => SaveTrouble.Note(!SubGameLocalCacheHelper.Save(name, ObjectGraph.Write(record)));

    /// <summary>Null for a missing file, and for one that is damaged or fails the check, which is set aside.</summary>
    public static T? Load<T>(string name, Func<T, bool>? isValid = null)
        where T : class => SubGameLocalCacheHelper.Load(name, bytes => Parse(bytes, isValid));

    /// <summary>A file's path in the data folder, which the host knows it by also while Ludo is not running.</summary>
    public static string PathInDataFolder(string name) => SubGameFramework.PrefixOf(GameEntry.SubGameCode) + name;

    /// <inheritdoc cref="Load"/>
    /// <remarks>Reads by <see cref="PathInDataFolder"/>, so that the host can have a file checked before Ludo is entered.</remarks>
    public static T? LoadFromDataFolder<T>(string name)
        where T : class => LocalCacheHelper.Load(PathInDataFolder(name), bytes => Parse<T>(bytes, isValid: null));

    /// <summary>Whether bytes hold a record that <see cref="Load"/> would return.</summary>
    public static bool CanRead<T>(byte[] bytes, Func<T, bool>? isValid = null)
        where T : class
    {
        try
        {
            _ = Parse(bytes, isValid);
            return true;
        }
        catch (Exception)
        {
            // Damaged bytes can fail the reader in any way.
            return false;
        }
    }

    private static T Parse<T>(byte[] bytes, Func<T, bool>? isValid)
        where T : class
    {
        var record = ObjectGraph.Read<T>(bytes);
        return isValid?.Invoke(record) == false ? throw new InvalidDataException("Its record holds impossible values.") : record;
    }
}
