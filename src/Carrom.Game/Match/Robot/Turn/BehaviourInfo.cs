namespace Carrom.Game.Match;

/// <summary>What the states of the robot's turn share.</summary>
public sealed class BehaviourInfo(RobotManager robot)
{
    public RobotManager RobotManager => robot;

    /// <summary>How long the robot seems to think, in seconds.</summary>
    public float IdleTime { get; set; }

    /// <summary>The states act only while this is set.</summary>
    public bool LocalRobotBoard { get; set; }

    public StrikeInfo StrikeInfo { get; set; }

    /// <summary>Whether the shot is played to pot.</summary>
    public bool isHole { get; set; }
}
