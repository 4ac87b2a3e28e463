using static Carrom.Game.Match.RobotManager;

namespace Carrom.Game.Match;

/// <summary>Decides which pieces a side goes for.</summary>
public static class TargetPieces
{
    public const string Queen = nameof(Colour.red);
    public const string White = nameof(Colour.white);
    public const string Black = nameof(Colour.black);

    /// <summary>The tags to search. In classical the queen joins at a third of the own set, and comes before its last piece.</summary>
    public static string[] GetCheckBallList(PlayMode mode, EnumPuckColour colour, IReadOnlyCollection<Node> piecesInUse)
    {
        string own = colour == EnumPuckColour.Color1 ? White : Black;
        bool isQueenUp = piecesInUse.Any(piece => piece is { Active: true, Tag: Queen });
        if (mode == PlayMode.FreeStyleCarromMode)
            return isQueenUp && piecesInUse.Count(piece => piece.Active) == 2 ? [Queen] : [Queen, White, Black];
        if (mode != PlayMode.ClassicalCarromMode || !isQueenUp)
            return [own];

        int ownSet = piecesInUse.Count(piece => piece.Tag == own);
        int ownLeft = piecesInUse.Count(piece => piece.Active && piece.Tag == own);
        if (ownLeft == 1)
            return [Queen];
        return ownLeft > ownSet / 3 || piecesInUse.Count == ownSet + 2 ? [own] : [own, Queen];
    }
}
