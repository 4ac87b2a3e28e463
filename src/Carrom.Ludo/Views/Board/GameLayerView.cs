namespace Carrom.Ludo.Views;

/// <summary>Puts the chosen board on the game layer and runs one game on it.</summary>
public sealed class GameLayerView : Component
{
    internal const string MapName = "map";

    private const int FreeBoard = 1;
    private const float SettleSeconds = 0.1f;
    private const int ShortestMatchSeconds = 2;
    private const int LongestMatchSeconds = 4;

    private readonly BattleSystemManager _battle = new(CreateViewSystems);
    private EnterGameWithParam? _start;
    private Node? _header;

    /// <summary>How much of the layer's height the ad banner takes.</summary>
    internal static float BannerHeightOn(Node layer) => AdsHelper.GetInstance().BannerSize() * layer.Size.Y / Screen.Height;

    /// <summary>Completes when the first turn has begun; cancelled if the game is left before that.</summary>
    public async Task Init(EnterGameWithParam param)
    {
        _start = param;
        var map = CreateMap();
        await Wait.Seconds(SettleSeconds, this);
        if (map.IsDestroyed)
        {
            return;
        }

        TransformManager.GetInstance().SetTransform(ViewName.Board, map.Find(ViewName.Board));
        BattleViews.RealDicePanel?.Node.Active = false;
        _header = LudoArt.Create("PlayerCoinNode", UIManager.Instance.GetFrontCanvas(), "PlayerNode");
        _header.Active = param.GameMode == GameMode.Computer;
        if (param.GameMode == GameMode.Online)
        {
            await ShowMatching();
        }

        var started = _battle.Init(param);
        if (_battle.Data is { } game)
        {
            // A continued game keeps the header of the mode it was saved in.
            _header.Active = game.Mode == GameMode.Computer;
        }

        if (await started)
        {
            MainGameLogEventAPI.LogEvent(param.GameMode == GameMode.Computer ? "ComputerGameStart" : "LocalGameStart");
        }
    }

    protected override void OnEnable()
    {
        AdsHelper.GetInstance().ShowBanner();
        BackgroundInterstitialTrigger.Disable();
    }

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Space))
        {
            E_CHESSMAN_KICK.Post(ViewName.Token("0", 1));
        }
    }

    // A pause, and a quit, which pauses first, save the game from the moment the layer has its start record: a new game's
    // stake is taken by then, and a continued game is gone from its file once read, while the board is still laid out too.
    protected override void OnPause(bool paused)
    {
        if (paused && _start is { } start)
        {
            _battle.Keep(start);
        }
    }

    protected override void OnQuit()
    {
        if (_start is { } start)
        {
            _battle.Keep(start);
        }
    }

    protected override void OnDisable()
    {
        _battle.Clean();
        AdsHelper.GetInstance().HideBanner();
        BackgroundInterstitialTrigger.Enable();
    }

    protected override void OnDestroy() => _header?.Destroy();

    private static IEnumerable<IBattleSystem> CreateViewSystems()
    {
        var board = new ViewInitSystem();
        board.InitMap();
        return [new ChessManPersonificationSystem(), board, new UISystem()];
    }

    private static int UsableBoard()
    {
        var profile = GlobalInfo.Instance;
        if (!profile.CanUseMap(profile.GetCurrentMapId()))
        {
            profile.ChangeCurrentMapWithId(FreeBoard);
            profile.SavePlayerData();
        }

        return profile.GetCurrentMapId();
    }

    private Node CreateMap()
    {
        var template = LudoBundles.TryLoad<Template>($"Map{UsableBoard()}") ?? LudoBundles.Load<Template>($"Map{FreeBoard}");
        Node.TryFind(MapName)?.Destroy();
        var map = template.Instantiate(Node);
        map.Name = MapName;
        map.LocalPosition = Define.GameViewOffset = new Vector2(0f, BannerHeightOn(Node));
        return map;
    }

    private async Task ShowMatching()
    {
        var panel = TransformManager.GetInstance().GetTransform(ViewName.MatchPanel)!;
        panel.Active = true;
        panel.Find<Image>("role_avata").Sprite = ProfilePictures.Avatar(GlobalInfo.Instance.GetPlayerHeadIndex());
        panel.BringToFront();
        await Wait.Seconds(Rng.Range(ShortestMatchSeconds, LongestMatchSeconds + 1), this);
        panel.Active = false;
    }
}
