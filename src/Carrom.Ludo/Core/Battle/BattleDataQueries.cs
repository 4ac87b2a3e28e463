namespace Carrom.Ludo.Core;

/// <summary>Everyday questions to the battle data.</summary>
public static class BattleDataQueries
{
    extension(IBattleDataInterface data)
    {
        public GameMode Mode => data.GameParam.GameMode;

        public SelectPlayerData? SeatOf(string? playerId) => data.SelectPlayerList.Find(seat => seat.PlayerId == playerId);

        /// <summary>A player's position id; empty for one who is not in the game.</summary>
        public string PositionOf(string playerId) => data.GetPlayerData(playerId)?.PositionId ?? "";

        /// <summary>A token's cell index; negative in the yard.</summary>
        public int CellOf(string playerId, int token) => Define.GetMapIndex(data.GetChessmanViewPosition(playerId, token));

        /// <summary>The cells that a token would walk; none if that passed its home cell.</summary>
        public IReadOnlyList<int> PathOf(string playerId, int token, int steps) =>
            LudoMapParseTool.GetPath(data.PositionOf(playerId), data.CellOf(playerId, token), steps);
    }
}
