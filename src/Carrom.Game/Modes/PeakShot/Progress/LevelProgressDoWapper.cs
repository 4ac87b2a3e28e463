namespace Carrom.Game.Modes;

/// <summary>The body of a progress file.</summary>
public sealed class LevelProgressDoWapper
{
    public List<LevelProgressDo>? List;

    public int GetCollectedStars() => List?.Sum(record => record?.S ?? 0) ?? 0;
}
