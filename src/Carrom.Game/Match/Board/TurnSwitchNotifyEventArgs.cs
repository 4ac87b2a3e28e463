namespace Carrom.Game.Match;

/// <summary>Announces a new turn: whose it is, the seat that shoots, and whether the turn changed hands.</summary>
public sealed record TurnSwitchNotifyEventArgs(TurnSwitchNotifyEventArgs.EnumWhoseTurn WhoseTurn, EShootNo next, bool switched)
{
    /// <summary>The turn as the device's player sees it.</summary>
    public enum EnumWhoseTurn
    {
        None,
        MyTurn,
        OpponentTurn,
    }
}
