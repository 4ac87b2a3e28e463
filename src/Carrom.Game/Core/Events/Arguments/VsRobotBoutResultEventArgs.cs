using Carrom.Game.Match;

namespace Carrom.Game.Core;

/// <summary>How a match against the robot was decided.</summary>
public sealed class VsRobotBoutResultEventArgs
{
    public Winner Winner { get; init; }

    public required RoomMgr.RoomConfig RoomConfig { get; init; }

    /// <summary>Whether the player holds the queen at the end.</summary>
    public bool HitRedPuck { get; init; }

    /// <summary>The owed record of what the match gives, which pays it; 0 where the stores are to add it themselves.</summary>
    public long OwedId { get; init; }
}
