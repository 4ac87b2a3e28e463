namespace Carrom.Ludo.Core;

/// <summary>What a turn driver asks of the referee. The text in each call is the player id.</summary>
public sealed record TurnCallbacks
{
    public required GameMode CurrentGameMode { get; init; }

    /// <summary>The number of persons in the game.</summary>
    public required Func<int> RealPlayerCount { get; init; }

    /// <summary>Whether the seat has a roll left.</summary>
    public required Func<string, bool> OnCheckDice { get; init; }

    /// <summary>Marks and lists the tokens that can use a die.</summary>
    public required Func<string, int, List<int>> OnPrepareChessmanCanMove { get; init; }

    /// <summary>The token that the computer would move with a die.</summary>
    public required Func<string, int, int> OnSelectChessman { get; init; }

    /// <summary>Walks a token, and completes when its landing is settled.</summary>
    public required Func<string, int, Task> OnSelectChessmanToWalk { get; init; }

    /// <summary>The landing, which the driver hands on to its tokens.</summary>
    public required Func<string, int, Tile, Task> OnChessWalkFinish { get; init; }

    /// <summary>The seat is offered a roll: the board stands settled between two moves.</summary>
    public Action? OnRollOffered { get; init; }

    /// <summary>The number that a continued game had rolled and not yet used, which the seat rolls again in place of a new roll; else 0.</summary>
    public Func<int>? TakeKeptRoll { get; init; }

    /// <summary>The turn is over.</summary>
    public required Action OnCompelte { get; init; }

    public required Func<string, bool> IsDelegateBySystem { get; init; }

    public required Action<string> OnPassAction { get; init; }

    public required Action<string> OnResetPassAction { get; init; }

    /// <summary>Whether the seat has passed often enough to be pointed to the magic dice.</summary>
    public required Func<string, bool> OnCheckPassAction { get; init; }

    /// <summary>Opens the offer of a magic die with a listener for the answer; false if it could not be opened.</summary>
    public Func<Action<bool>, bool>? OfferMagicDice { get; init; }
}
