namespace Carrom.Ludo.Core;

/// <summary>The file that holds a game in progress.</summary>
public static class SavedGame
{
    public static bool Exists => SubGameLocalCacheHelper.Exists(RecordFile.SavedGame);

    public static void Save(IBattleDataInterface data) => RecordFile.Save(RecordFile.SavedGame, data);

    /// <summary>Keeps a local or computer game that is still being played for "Continue game", and lets a finished one go.</summary>
    public static void Keep(IBattleDataInterface data)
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
            Save(data);
        }
    }

    /// <summary>Null if there is none, and for one that is damaged or could not be played on, which is set aside.</summary>
    public static BattleDataSystem? Load() => RecordFile.Load<BattleDataSystem>(RecordFile.SavedGame, data => data.IsSound());

    public static void Delete() => SubGameLocalCacheHelper.Delete(RecordFile.SavedGame);
}
