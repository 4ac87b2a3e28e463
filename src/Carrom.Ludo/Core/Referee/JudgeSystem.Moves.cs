/*
 * Decides which tokens a die can move, starts the chosen token's walk and settles its landing.
 * OnPrepareChessmanCanMove marks the token views, OnSelectChessmanToWalk accepts only a token
 * marked this way, and OnChessWalkFinish records the new tile, then captures or stacks. Until that
 * last step the data still has the walking token on its old cell. The marks on the views carry
 * results between these steps and on to the turn driver.
 */
namespace Carrom.Ludo.Core;

// Which tokens may move, and what happens where one lands.
public sealed partial class JudgeSystem
{
    private const string StepMarkerTag = "chessStep";
    private const float FireworkSeconds = 4.5f;

    /// <summary>
    /// The list is completed before anything is destroyed, because destroying nodes would change
    /// the tree while it is being searched.
    /// </summary>
    private static void RemoveStepMarkers() =>
        Scene.Root.SelfAndDescendants().Where(node => node.Tag == StepMarkerTag).ToList().ForEach(marker => marker.Destroy());

    private static void CheckToPlayEnterTerminalAnimation(int cell)
    {
        if (LudoMapParseTool.IsTerminalPos(cell))
        {
            var firework = AssetCacheManager.GetInstance().GetTemplate("firework").Instantiate(BattleViews.GameCanvas);
            firework.LocalPosition = Vector2.Zero;
            firework.DestroyAfter(FireworkSeconds);
        }
    }

    private static void PlayLandingSound(int cell)
    {
        if (LudoMapParseTool.IsTerminalPos(cell))
        {
            AudioManager.PlayEffect(AudioConfig.ENTER_HOME);
        }
        else if (LudoMapParseTool.IsSafePos(cell))
        {
            // The start sound needs a cell that is both safe and a birth cell; an ordinary cell
            // makes no sound here.
            AudioManager.PlayEffect(LudoMapParseTool.IsBirthPos(cell) ? AudioConfig.START : AudioConfig.ENTER_SAFE);
        }
    }

    /// <summary>
    /// Tile.Empty is the recorded position of a token in its yard, which is also what Capture
    /// writes to send one back.
    /// </summary>
    private bool IsInYard(string playerId, int token) => Data.GetChessmanViewPosition(playerId, token) == Tile.Empty;

    /// <summary>
    /// From the yard only the start number counts. On the track a move exists when the path for the
    /// whole die is not empty.
    /// </summary>
    private bool CanMove(string playerId, int token, int die) =>
        IsInYard(playerId, token) ? die == Define.FLY_DICE_NUM : Data.PathOf(playerId, token, die).Count > 0;

    private bool CapturesOn(string playerId, int cell) =>
        !LudoMapParseTool.IsSafePos(cell) && Data.IsHaveOtherChessmanOnTile(playerId, Define.GetMapTilePos(cell));

    /// <summary>Marks the tokens that can move and lists them by cell; if all stand on one cell, the first stands for them all.</summary>
    private List<int> OnPrepareChessmanCanMove(string playerId, int die)
    {
        // Prepare runs inside the filter for its side effects, and ToList makes it run once for
        // each token that has a view, including those that cannot move.
        var byCell = Enumerable.Range(0, Define.CHESSMAN_COUNT)
            .Where(token => BattleViews.Token(playerId, token) is { } view && Prepare(view, playerId, token, die))
            .GroupBy(token => Data.CellOf(playerId, token))
            .ToList();
        // With tokens 0 and 2 on one cell and 1 on another, the result is [0, 2, 1]. With only 0
        // and 2 movable, it is [0], and the driver moves without asking.
        return byCell is [var together] ? [together.First()] : [.. byCell.SelectMany(tokens => tokens)];
    }

    private bool Prepare(IChessManView view, string playerId, int token, int die)
    {
        bool canMove = CanMove(playerId, token, die);
        var path = Data.PathOf(playerId, token, die);
        view.Step = canMove ? die : 0;
        view.StepOnCoin = -1;
        view.Prepared = canMove;
        // The last path cell is read only after canMove and the yard check, which together
        // guarantee a path that is not empty. Leaving the yard is never marked as a special
        // destination.
        view.CanStepDestination =
            canMove && !IsInYard(playerId, token) && (CapturesOn(playerId, path[^1]) || LudoMapParseTool.IsTerminalPos(path[^1]));
        view.ToStepDestinationPath = view.CanStepDestination ? path : null;
        return canMove;
    }

    private int OnSelectChessman(string playerId, int die) =>
        _playerControllers.ContainsKey(playerId) ? _aiSystem.GetChessmanId(playerId, die) : -1;

    private Task OnSelectChessmanToWalk(string playerId, int token)
    {
        RemoveStepMarkers();
        var views = BattleViews.Tokens(playerId);
        var chosen = BattleViews.Token(playerId, token);
        foreach (var view in views)
        {
            view.ToStepDestinationPath = null;
            view.CanStepDestination = false;
            view.Node.KillTweens();
            if (view != chosen)
            {
                view.Prepared = false;
            }
        }

        // An incomplete set of views, or a token that was not prepared for this die, ends the step
        // without a walk.
        if (views.Count < Define.CHESSMAN_COUNT || chosen is not { Prepared: true })
        {
            return Task.CompletedTask;
        }

        if (IsInYard(playerId, token))
        {
            return chosen.WalkToBirthPos();
        }

        // The data still lists the walker here, so it is left out by hand while the tokens that
        // stay behind are laid out again.
        UpdateChessmanPos(Data.GetChessmanViewPosition(playerId, token), leaving: (playerId, token));
        return chosen.Walk();
    }

    private async Task OnChessWalkFinish(string playerId, int token, Tile tile)
    {
        // The seat may have left the game during the walk; its landing then changes nothing.
        if (!_playerControllers.ContainsKey(playerId))
        {
            return;
        }

        // The move has used the roll: from here a saved game moves on, rather than rolling it again.
        Data.KeptRoll = 0;
        // Recorded before the rest, since the progress, the capture check and TokensOn read
        // positions from the data.
        Data.ChangePlayerChessman(playerId, token, tile);
        int cell = Define.GetMapIndex(tile);
        ShowLanding(playerId, token, cell);
        UpdatePlayerPathPercent();
        if (CapturesOn(playerId, cell))
        {
            await Capture(playerId, token, tile);
            // Needed a second time, because the captured tokens have lost their progress.
            UpdatePlayerPathPercent();
        }
        else if (TokensOn(tile).Count > 1)
        {
            UpdateChessmanPos(tile);
        }
    }

    private void ShowLanding(string playerId, int token, int cell)
    {
        PlayLandingSound(cell);
        CheckToPlayEnterTerminalAnimation(cell);
        if (LudoMapParseTool.IsTerminalPos(cell) || LudoMapParseTool.IsPlayerBirthPos(cell, Data.PositionOf(playerId)))
        {
            E_CHESSMAN_FINISH.Post(ViewName.Token(playerId, token));
        }

        var view = BattleViews.Token(playerId, token);
        view?.Prepared = false;
        if (Data.GetBoardData(cell) is > 0 and var coins)
        {
            // These two marks are what the driver's AfterWalk reads to pay out the coins.
            view?.StepOnCoin = coins;
            view?.NowMapPosIndex = cell;
        }
    }

    private async Task Capture(string playerId, int token, Tile tile)
    {
        var victims = TokensOn(tile).FindAll(other => other.PlayerId != playerId);
        Data.SetKickNumberWithPlayerId(playerId, victims.Count);
        AudioManager.PlayEffect(AudioConfig.KILL_PEOPLE);
        E_CHESSMAN_KICK.Post(ViewName.Token(playerId, token));

        // All leave the cell before the first walks back, so that a game saved meanwhile has none left on it.
        victims.RemoveAll(victim => BattleViews.Token(victim.PlayerId, victim.Token) is null);
        victims.ForEach(victim => Data.ChangePlayerChessman(victim.PlayerId, victim.Token, Tile.Empty));
        foreach (var (owner, victim) in victims)
        {
            // Starts from the landing tile, because the victim's own position is already
            // Tile.Empty. The victims walk back one after another.
            var wayBack = LudoMapParseTool.GetPathToHome(Data.PositionOf(owner), Define.GetMapIndex(tile));
            await Life.Await(BattleViews.Token(owner, victim)!.WalkToHome([.. wayBack.Select(Define.GetMapTilePos)]));
            E_CHESSMAN_BEKICKED.Post(ViewName.Token(owner, victim));
        }
    }

    private List<(string PlayerId, int Token)> TokensOn(Tile tile) =>
        [.. Data.GetChessmanCountOnTile(tile).SelectMany(player => player.Value.Select(token => (player.Key, token)))];

    /// <summary>
    /// Without a leaving token the comparison with null holds for all, so the whole stack is laid
    /// out.
    /// </summary>
    private void UpdateChessmanPos(Tile tile, (string PlayerId, int Token)? leaving = null) =>
        TokenStack.LayOut(tile, [.. TokensOn(tile).Where(on => on != leaving).Select(on => BattleViews.Token(on.PlayerId, on.Token))]);
}
