namespace Carrom.Game.Core;

/// <summary>A skill level and its weight in the draw.</summary>
public sealed class JsonRobotAllocProb
{
    public string level = "";
    public int prob;
    public int min_prob;
    public int max_prob;
}
