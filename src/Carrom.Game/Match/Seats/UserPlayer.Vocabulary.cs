namespace Carrom.Game.Match;

public sealed partial class UserPlayer
{
    /// <summary>A seat's number. The device's player sits at No0 and the other side at No1.</summary>
    public enum EShootNo
    {
        None,
        No0,
        No1,
        No2,
        No3,
    }

    /// <summary>Whose a seat is, for display; the other side is always Player_2.</summary>
    public enum PlayerWho
    {
        None,
        Player_Me,
        Player_1,
        Player_2,
        Player_3,
    }

    /// <summary>What was wrong with a shot: the striker fell, or a side's last piece fell while the queen was open.</summary>
    public enum Foul
    {
        None,
        Normal,
        My_Queen,
        Opponent_Queen,
    }

    /// <summary>A seat's hold on the queen: pocketed and waiting for its cover, or covered.</summary>
    public enum QueenFlag
    {
        None = 0,
        Holed = 1,
        Coverd = 3,
    }
}
