namespace Carrom.Game.Match;

/// <summary>Holds the robot's skill from one stake match to the next.</summary>
public sealed partial class RobotAbilityMgr : Singleton<RobotAbilityMgr>
{
    private readonly RobotSkill _skill = new(RemoteConfigMgr.GetInstance().RobotAbilityConfig, new Random(Rng.NextSeed()));

    /// <summary>From 1, a novice, to 5.</summary>
    public int Level
    {
        get => _skill.Level;
        private set => _skill.Level = Math.Clamp(value, 1, RobotSkill.Levels.Count);
    }

    /// <summary>Draws the level for a match.</summary>
    public void AllocRobot(long entryFee) => _skill.AllocRobot(entryFee);

    /// <summary>Whether a shot of this score is played to pot.</summary>
    public bool RobotHoleAbility(int score) => _skill.RobotHoleAbility(score);
}
