namespace Carrom.Game.Progression;

/// <summary>One level of the pass: the keys that complete it, its free reward (1) and its ad reward (2).</summary>
public sealed class PassLevelConfig
{
    public int pass_level;
    public int pass_exp;
    public int reward_id1;
    public long reward_num1;
    public int reward_id2;
    public int reward_num2;
}
