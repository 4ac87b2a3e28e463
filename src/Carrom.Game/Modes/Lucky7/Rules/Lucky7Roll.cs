using static Carrom.Game.Modes.Lucky7Mgr;

namespace Carrom.Game.Modes;

/// <summary>What the player asks for with one roll; the stake is the bet times the multiple.</summary>
internal readonly record struct Lucky7Roll(RollTypeEnum Type, BetRangeEnum Range, long Bet, int Multiple);
