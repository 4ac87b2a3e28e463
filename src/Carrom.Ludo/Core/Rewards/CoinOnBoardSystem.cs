namespace Carrom.Ludo.Core;

/// <summary>Keeps up to three coins on the track in games against the computer, and pays out those that a person lands on.</summary>
public sealed class CoinOnBoardSystem() : BattleSystemBase(EnumSystem.CoinOnBoardSystem)
{
    private const int MostCoins = 3;
    private const int CoinValue = 50;
    private const int AdMultiplier = 2;
    private const float FirstScale = 10f;
    private const float FullScale = 65f;
    private const float GrowSeconds = 0.2f;
    private const float SecondsBetweenCoins = 0.1f;

    private Routine? _turnWatch;

    /// <summary>Lays coins on free cells and answers those cells. Two picks may fall on one cell, which still holds one coin.</summary>
    public List<int> InitBoardItem(int addCount)
    {
        List<int> picked = [];
        if (Data.Mode != GameMode.Computer || Data.CountBoardItemCount() >= MostCoins)
        {
            return picked;
        }

        var candidates = Data.SelectPlayerList.SelectMany(seat => FreeCellsOnRoute(seat.PositionId)).ToList();
        while (picked.Count < addCount && candidates.Count > 0)
        {
            int pick = Rng.Range(0, candidates.Count);
            Data.SetBoardData(candidates[pick], CoinValue);
            picked.Add(candidates[pick]);
            candidates.RemoveAt(pick);
        }

        return picked;
    }

    public void CreateCoinOnBoard(IEnumerable<int> posIds)
    {
        if (BattleViews.Board is not { } board)
        {
            return;
        }

        foreach (var (order, cell) in posIds.Where(cell => board.TryFind(CoinName(cell)) is null).Index())
        {
            var coin = AssetCacheManager.GetInstance().GetTemplate("CoinOnBoard").Instantiate(board);
            coin.Name = CoinName(cell);

            // Some skins turn the board's picture, but the cells stay where they are.
            var turnBack = Matrix3x2.CreateRotation(float.DegreesToRadians(-board.Rotation));
            coin.LocalPosition = Vector2.Transform(Define.GetBoardPos(Define.GetMapTilePos(cell)), turnBack);
            coin.Rotation = -board.Rotation;
            coin.SetScale(FirstScale);
            coin.ScaleTo(FullScale, GrowSeconds).After(order * SecondsBetweenCoins);
        }
    }

    public void OnGetCoinToPlayer(CoinDataOnBoard coin)
    {
        if (BattleViews.Board is not { } board)
        {
            return;
        }

        board.TryFind(CoinName(coin.PosId))?.Destroy();
        if (Data.GetBoardData(coin.PosId) is > 0 and var amount)
        {
            Data.SetBoardData(coin.PosId, -1);
            GlobalInfo.Instance.TakeBoardCoin(coin.PosId, coin.WatchAd ? amount * AdMultiplier : amount, Data);
        }
    }

    protected override void OnInit()
    {
        Life.Listen<CoinDataOnBoard>(E_GOT_COIN_ONBOARD, OnGetCoinToPlayer);
        if (Data.Mode != GameMode.Computer || BattleViews.EventNode is not { } eventNode)
        {
            return;
        }

        // A continued game brings its coins along.
        CreateCoinOnBoard(Enumerable.Range(0, LudoMapParseTool.Map.Count).Where(cell => Data.GetBoardData(cell) > 0));
        _turnWatch = Wait.Watch(eventNode, () => Data.ControllerId, _ => LayCoins(1));
        LayCoins(MostCoins - Data.CountBoardItemCount());
    }

    protected override void OnClean() => _turnWatch?.Stop();

    private static string CoinName(int cell) => $"coin_{cell}";

    // The saved game follows the board, so that a stop cannot take back a coin that was seen.
    private void LayCoins(int count)
    {
        if (InitBoardItem(count) is [_, ..] laid)
        {
            CreateCoinOnBoard(laid);
            SavedGame.Follow(Data);
        }
    }

    private IEnumerable<int> FreeCellsOnRoute(string position) =>
        Enumerable.Range(1, LudoMapParseTool.GetPathLength() - 1)
            .Select(step => LudoMapParseTool.GetPosIndexWithPlayerPosIdAndIndex(position, step))
            .Where(cell => cell != LudoMapParseTool.NoCell && !LudoMapParseTool.IsBirthPos(cell))
            .Where(cell => !LudoMapParseTool.IsTerminalPos(cell) && !LudoMapParseTool.IsTurnTerminalPos(cell))
            .Where(cell => Data.GetChessmanCountOnTile(Define.GetMapTilePos(cell)).Count == 0);
}
