namespace Carrom.Game.Match;

/// <summary>Ranks shots against each other, and says how easy one is.</summary>
public static class ShotScore
{
    private const int BaseScore = 70;
    private const int ClearBonus = 30;
    private const int BankPenalty = 50;
    private const float PointsPerCut = 20;
    private const float PointsPerUnit = 5;
    private const float FarPocketDistance = 7.5f;
    private const float FarPocketBonus = 5;

    /// <summary>The clearest shot and then the straightest; among about equally straight ones freestyle takes the dearest piece.</summary>
    public static StrikeInfo GetBestStrikeInfo(IEnumerable<StrikeInfo> list, PlayMode mode)
    {
        var clearest = list.OrderByDescending(shot => shot.isObstacle);
        var ranked = mode == PlayMode.FreeStyleCarromMode
            ? clearest.ThenByDescending(shot => Nearest(10 * shot.hDot)).ThenBy(shot => shot.tagId)
            : clearest.ThenByDescending(shot => shot.hDot);
        return ranked.FirstOrDefault();
    }

    /// <summary>About 120 for a sitter; below zero for a long, thin bank shot.</summary>
    public static int GetLevel(StrikeInfo info)
    {
        if (info.hDot <= 0)
            return 0;

        float nearness = FarPocketDistance - info.ppdist;
        return BaseScore
            + (info.isObstacle == RobotManager.ObstaclePriority.None ? ClearBonus : 0)
            - (info.isDirect ? 0 : BankPenalty)
            - Nearest((1 - info.hDot) * PointsPerCut)
            - Nearest(info.speed)
            - Nearest(info.spdist * PointsPerUnit)
            + Nearest(nearness > 0 ? nearness * PointsPerUnit : FarPocketBonus);
    }

    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
