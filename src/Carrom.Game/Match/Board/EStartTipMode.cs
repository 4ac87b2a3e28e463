namespace Carrom.Game.Match;

/// <summary>When the turn banner shows: once for each seat, or whenever the turn changes hands.</summary>
public enum EStartTipMode
{
    FirstShoot,
    FirstRound,
}
