namespace Carrom.Game.Core;

/// <summary>The build switches. No file, preference or remote value changes them.</summary>
public static class DeployOption
{
    /// <summary>Held for each game, so that a test can run as another kind of build.</summary>
    internal static readonly PerGame<BuildSwitches> Switches = new(() => new BuildSwitches());

    public static DeployEnvEnum deployEnv => Switches.Value.Environment;

    /// <summary>When off, the log keeps exceptions only.</summary>
    public static bool logEnabled => Switches.Value.LogEnabled;

    public static bool autoTest => Switches.Value.AutoTest;

    /// <summary>Mirrors the log, and the robot's shots, into daily files.</summary>
    public static bool fileLogger => Switches.Value.FileLogger;

    /// <summary>Posts exceptions to the developers' chat.</summary>
    public static bool dingException => Switches.Value.ReportsExceptions;

    /// <summary>Lets the privileged users see debugging details.</summary>
    public static bool privilegedActive => Switches.Value.PrivilegedActive;

    /// <summary>Shows the robot's chosen shot as text on the board.</summary>
    public static bool isShowOnScreen => Switches.Value.ShowsRobotShots;
}
