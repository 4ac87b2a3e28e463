namespace Carrom.Game.Core;

/// <summary>The weight with which a skill level picks a shot from a band of scores.</summary>
public sealed class JsonRobotAbilityProb
{
    public int min_score;
    public int max_score;
    public int prob;
}
