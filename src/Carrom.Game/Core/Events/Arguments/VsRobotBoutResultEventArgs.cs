using Carrom.Game.Match;

namespace Carrom.Game.Core;

/// <summary>A match against the robot was played to its end; <paramref name="HitRedPuck"/> says whether the player holds the queen.</summary>
public sealed record VsRobotBoutResultEventArgs(Winner Winner, RoomMgr.RoomConfig RoomConfig, bool HitRedPuck);
