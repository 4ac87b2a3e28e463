namespace Carrom.Game.Core;

/// <summary>The values behind <see cref="DeployOption"/>. Edit them here to make another kind of build.</summary>
internal sealed record BuildSwitches
{
    public DeployEnvEnum Environment { get; init; } = DeployEnvEnum.Release;

    public bool LogEnabled { get; init; }

    public bool AutoTest { get; init; }

    public bool FileLogger { get; init; }

    public bool ReportsExceptions { get; init; } = true;

    public bool PrivilegedActive { get; init; }

    public bool ShowsRobotShots { get; init; }
}
