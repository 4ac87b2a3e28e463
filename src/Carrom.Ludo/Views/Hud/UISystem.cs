namespace Carrom.Ludo.Views;

/// <summary>What surrounds the board in a battle: the bottom bar, the safe-cell markers, saving, restarting and the game's end.</summary>
public sealed partial class UISystem() : BattleSystemBase(EnumSystem.UISystem)
{
    private const float RealDiceDistance = 135f;

    private BottomBar? _panelDownNode;
    private bool _isRestarting;

    public void OnSaveData() => SavedGame.Keep(Data);

    public void OnBackHome()
    {
        MainGameLogEventAPI.LogEvent(Data.Mode == GameMode.Computer ? "ComputerGameQuit" : "LocalGameQuit");
        OnSaveData();
        PanelQuitView.Ask(PopDialogType.QuitGame);
    }

    public void OnGameSetting() => UIManager.Instance.Open<PanelGameSettingView>(UIName.GAME_INSIDE_SETTING_VIEW, Data.Mode);

    public void OnChangePlayer() => UIManager.Instance.Open<PanelPeopleChangeView>(UIName.GAME_CHANGE_PLAYER_VIEW, Data.SelectPlayerList);

    /// <summary>No turn follows until this is answered, so it waits for the panel if that is asking something else.</summary>
    public async Task OnGameContinue()
    {
        if (PanelQuitView.IsShown)
        {
            await Life.Await(Wait.Until(() => !PanelQuitView.IsShown, Life));
        }

        if (!_isRestarting)
        {
            PanelQuitView.Ask(PopDialogType.Continue);
        }
    }

    public void CheckRealDicePosition()
    {
        bool sitsAtTop = Data.ControllerId is "1" or "2";
        if (BattleViews.RealDicePanel?.Node is { Parent: { } parent } panel && BattleViews.Head(sitsAtTop ? "1" : "0") is { } head)
        {
            panel.BringToFront();
            float headY = parent.ToLocal(head.Node.Position).Y;
            panel.LocalPosition = new Vector2(0f, headY + (sitsAtTop ? -RealDiceDistance : RealDiceDistance));
        }
    }

    public void OnInitSafeArea()
    {
        var board = BattleViews.Board!;
        foreach (int cell in LudoMapParseTool.GetAllSafePath())
        {
            // A quarter turn of the board maps the safe cells onto each other, so only the picture needs turning back.
            var marker = board.TryFind($"safe_{cell}") ?? LudoArt.Create("SafeArea", board, $"safe_{cell}");
            marker.LocalPosition = Define.GetBoardPos(Define.GetMapTilePos(cell));
            marker.Rotation = -board.Rotation;
        }
    }

    protected override void OnInit()
    {
        _panelDownNode = LudoArt.Create("PanelDown", BattleViews.GameCanvas).Get<BottomBar>();
        _panelDownNode.Bind(this, Data);
        InitEventListener(_panelDownNode);
        OnInitSafeArea();
    }

    protected override void OnClean()
    {
        _panelDownNode?.Node.Destroy();
        BattleViews.Board?.DestroyChildren();
    }

    private void InitEventListener(BottomBar bar)
    {
        Life.Listen(E_GAME_OVER, OnGameOver);
        Life.Listen(E_GAME_CONTINUE_VIEW, () => OnGameContinue().Forget());
        Life.Listen<int>(E_GET_DICENUMBER, bar.UpdateWatchNum);
        Life.Listen(E_OPEN_CHANGE_PLAYER_VIEW, OnChangePlayer);
        Life.Listen(E_SAVE_GAME, OnSaveData);
        Life.Listen(E_RESTART_GAME, OnPlayGameRestart);
    }
}
