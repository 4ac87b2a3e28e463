namespace Carrom.Ludo.Core;

/// <summary>Ludo's files that hold one record each, as an <see cref="ObjectGraph"/>.</summary>
public static class RecordFile
{
    public const string SavedGame = "BattleDataSystem.bin";
    public const string Profile = "playerlocaldata.bin";

    public static void Save(string name, object record) => SubGameLocalCacheHelper.Save(name, ObjectGraph.Write(record));

    /// <summary>Null for a missing file, and for one that is damaged or fails the check, which is set aside.</summary>
    public static T? Load<T>(string name, Func<T, bool>? isValid = null)
        where T : class => SubGameLocalCacheHelper.Load(name, bytes =>
        {
            var record = ObjectGraph.Read<T>(bytes);
            return isValid?.Invoke(record) == false ? throw new InvalidDataException("Its record holds impossible values.") : record;
        });
}
