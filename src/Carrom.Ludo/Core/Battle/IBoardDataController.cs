namespace Carrom.Ludo.Core;

/// <summary>The coins that lie on the board, by cell index.</summary>
public interface IBoardDataController
{
    /// <summary>A value below 1 empties the cell.</summary>
    void SetBoardData(int posId, int value);

    /// <summary>The amount on a cell; -1 for none.</summary>
    int GetBoardData(int posId);

    int CountBoardItemCount();
}
