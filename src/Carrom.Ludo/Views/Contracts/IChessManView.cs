namespace Carrom.Ludo.Views;

/// <summary>A token, as the referee and the turn drivers see it. It also carries the move that the last roll allows.</summary>
public interface IChessManView : IBattleView
{
    /// <summary>The steps of the next walk; 0 if the token cannot move.</summary>
    int Step { get; set; }

    /// <summary>The token can move: it shows so, and answers taps.</summary>
    bool Prepared { get; set; }

    /// <summary>The move captures or reaches home.</summary>
    bool CanStepDestination { get; set; }

    /// <summary>The cells of such a move.</summary>
    IReadOnlyList<int>? ToStepDestinationPath { get; set; }

    /// <summary>The coins on the cell that the token landed on; -1 for none.</summary>
    int StepOnCoin { get; set; }

    /// <summary>The cell of those coins.</summary>
    int NowMapPosIndex { get; set; }

    /// <summary>Awaited at the end of a walk, with the player id, the token's index and the last tile.</summary>
    Func<string, int, Tile, Task>? WalkFinishedFunc { get; set; }

    /// <summary>Called for a tap on a prepared token, with the player id and the token's index.</summary>
    Action<string, int>? OnChessmanSelected { get; set; }

    /// <summary>The full size of the tap area.</summary>
    Vector2 BoxSize { get; }

    Vector2 TapAreaSize { set; }

    bool CanTouch { set; }

    /// <summary>That of the token's picture.</summary>
    int SortingOrder { set; }

    /// <summary>Walks <see cref="Step"/> cells and lands; does nothing without steps or cells.</summary>
    Task Walk();

    /// <summary>Hops from the yard to the start cell and lands, if <see cref="Step"/> is the start number.</summary>
    Task WalkToBirthPos();

    /// <summary>Slides through the tiles and on to the yard, without landing.</summary>
    Task WalkToHome(IReadOnlyList<Tile> path);

    /// <summary>Starts moving to a place in a stack, at a share of the full size.</summary>
    void DoSqueeze(float scaleValue, Vector2 localNewPos);
}
