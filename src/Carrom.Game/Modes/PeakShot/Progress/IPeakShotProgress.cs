namespace Carrom.Game.Modes;

/// <summary>The player's records of the PeakShot levels.</summary>
public interface IPeakShotProgress
{
    int GetCollectedStars();

    LevelProgressDo? GetByLevelId(int levelId);

    /// <summary>Stores a record and saves the file. A level's best stars never go down.</summary>
    void Update(LevelProgressDo? record);

    void SaveDB(int userId, LevelProgressDoWapper wrapper);

    /// <summary>The records in the file of any game-data user; null if there is none.</summary>
    LevelProgressDoWapper? GetLocalDbByUserId(int userId);
}
