namespace Carrom.Game.Core;

/// <summary>The game's side of running sub-games; so far the lobby launches them itself.</summary>
public sealed class SubGameMgr;
