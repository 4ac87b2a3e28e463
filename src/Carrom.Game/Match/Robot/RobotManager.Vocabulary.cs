namespace Carrom.Game.Match;

public sealed partial class RobotManager
{
    /// <summary>A side of the board, numbered as its baseline is among the play lines.</summary>
    public enum PlaySide
    {
        User = 0,
        Robot = 2,
    }

    /// <summary>How clear a shot is; the higher the better.</summary>
    public enum ObstaclePriority
    {
        /// <summary>The first piece in the striker's way is the target.</summary>
        None = 100,

        /// <summary>The striker meets another piece first.</summary>
        PuckObstacles = 90,

        /// <summary>The way from the piece to the pocket was not checked.</summary>
        PotObstacles = 80,
    }

    /// <summary>The tags of the piece nodes, in the order in which freestyle prefers them.</summary>
    public enum Colour
    {
        red,
        white,
        black,
    }

    /// <summary>The pockets, as the search numbers them.</summary>
    public enum PotId
    {
        lefttop,
        righttop,
        leftbottom,
        rightbottom,
    }

    /// <summary>The cushions, as the search numbers them.</summary>
    public enum EEdgeIndex
    {
        Left,
        Top,
        Right,
        Bottom,
    }
}
