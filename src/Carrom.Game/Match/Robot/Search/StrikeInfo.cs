namespace Carrom.Game.Match;

/// <summary>One shot that the search has found, in world units.</summary>
public record struct StrikeInfo
{
    /// <summary>The piece id of a shot that is aimed at no piece.</summary>
    public const int NoPieceId = 100;

    /// <summary>A <see cref="RobotManager.PotId"/>.</summary>
    public int potID;

    /// <summary>The target's index in <see cref="SearchBoard.pucks"/>.</summary>
    public int puckID;

    /// <summary>The quality of the cut; 1 is a straight shot.</summary>
    public float hDot;

    /// <summary>Where the striker starts.</summary>
    public Vector2 pos;

    public Vector2 dir;

    /// <summary>What the striker is sent toward: the aim point, the bank point or the piece's centre.</summary>
    public Vector2 tar;

    /// <summary>The striker's last leg, up to the aim point.</summary>
    public Vector2 rVec;

    /// <summary>In the search's own units; <see cref="RobotManager.GetMaxVelocity"/> makes a pull of it.</summary>
    public float speed;

    public string? puckName;
    public bool isDirect;

    /// <summary>From the piece to the pocket.</summary>
    public float ppdist;

    /// <summary>The length of <see cref="rVec"/>.</summary>
    public float spdist;

    /// <summary>Zero until a spot has been found.</summary>
    public RobotManager.ObstaclePriority isObstacle;

    public string? potName;

    /// <summary>A <see cref="RobotManager.Colour"/>.</summary>
    public int tagId;

    public Vector2 puckpos;

    /// <summary>The piece's id; 0 means that there is nothing to play.</summary>
    public int pId;

    /// <summary>Where the piece is to go: the pocket, or beside it for a miss.</summary>
    public Vector2 potpos;

    /// <summary>The baseline on which the striker stands.</summary>
    public PlayLine pLine;

    /// <summary>For diagnosis: the piece of a miss lies along a cushion.</summary>
    public bool isEdge;

    /// <summary>For diagnosis: on which side of the pocket a miss is aimed.</summary>
    public string? potposstr;

    /// <summary>This shot, played along a leg.</summary>
    public readonly StrikeInfo Along(Leg leg, Aim aim, float strength, RobotManager.ObstaclePriority code) => this with
    {
        hDot = leg.Cut,
        pos = leg.Start,
        dir = leg.Direction,
        tar = aim.Point,
        rVec = leg.Way,
        speed = strength,
        ppdist = aim.PocketDistance,
        spdist = leg.Length,
        isObstacle = code,
    };
}
