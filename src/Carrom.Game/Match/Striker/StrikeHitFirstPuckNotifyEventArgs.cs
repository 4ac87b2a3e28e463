namespace Carrom.Game.Match;

/// <summary>Announces the first piece that the striker touched in a shot.</summary>
public sealed record StrikeHitFirstPuckNotifyEventArgs(
    bool IsMe, EnumPuckColour PuckColour, EnumPuckColour MyPuckColour, PlayMode PlayMode);
