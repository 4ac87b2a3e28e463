using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>The core of every carrom board: it runs shots and hands the striker over, and leaves the rules to its variant.</summary>
public sealed partial class PlayBoard : Component
{
    private const float CoverWaitSeconds = 0.5f;
    private const float CoverFadeSeconds = 0.5f;

    [Bind] private Image imageStartCover = null!;

    /// <summary>The parent of every piece.</summary>
    [Bind] public Node board { get; private set; } = null!;

    [Bind] public PuckBehaviour redPuck { get; private set; } = null!;
    [Bind] public StrikerPuck strikerPuck { get; private set; } = null!;
    [Bind] public StrikerShoter strikerShoter { get; private set; } = null!;
    [Bind] public MySliderBar mySliderBar { get; private set; } = null!;
    [Bind] public OptionDock option { get; private set; } = null!;
    [Bind] public Label? robotScore { get; private set; }
    [Child(".")] public StrikerInOut strikerInOut { get; private set; } = null!;
    [Child(".")] public BoardSound boardSound { get; private set; } = null!;
    [Child(".")] public AuxiliaryLine auxiliaryLine { get; private set; } = null!;
    [Child(".")] public FlyPuckManager flyPuckManager { get; private set; } = null!;

    public BoardInterface boardImpl { get; set; } = null!;
    public PlayMode playMode { get; private set; }
    public EVsWhat vsWhat { get; set; }
    public int playerCount { get; set; }

    /// <summary>The seat of the device's player.</summary>
    public UserPlayer me { get; private set; } = null!;

    public UserPlayer opponent { get; private set; } = null!;

    /// <summary>Every piece of the board, by id.</summary>
    public Dictionary<int, PuckBehaviour> pucksOnBoard { get; } = [];

    /// <summary>The pieces of the current layout; a pocketed one stays here, inactive, until the next reset.</summary>
    public Dictionary<int, PuckBehaviour> pucksOnBoardInUse { get; } = [];

    public bool Destroyed => IsDestroyed;

    private static HotAssetGameModel Skins => HotAssetGameModel.GetInstance();

    public void SetBoardImplementer(BoardInterface implementer) => boardImpl = implementer;

    public void InitBoard() => InitPucksInBoard();

    public void InitPlayMode(PlayMode mode)
    {
        playMode = mode;
        Skins.PlayMode = mode;
        freestyleScoreObj.Node.Active = mode == PlayMode.FreeStyleCarromMode;
        if (freestyleScoreObj.Node.Active)
        {
            freestyleScoreObj.PlayStartAnimation();
        }
    }

    public void InitUserPlayer(UserPlayer me, UserPlayer opponent)
    {
        (this.me, this.opponent) = (me, opponent);
        me.playBoard = this;
        opponent.playBoard = this;
    }

    public void InitStriker() => strikerPuck.Node.Active = true;

    /// <summary>A set-up step that the variants call; the core has nothing to do in it.</summary>
    public void DelayInitilize() { }

    /// <inheritdoc cref="DelayInitilize"/>
    public void ActiveGuideInGame() { }

    public void UpdateMySliderHandle()
    {
        mySliderBar.UpdateMySliderHandle();
        auxiliaryLine.SetStrikerSprite();
    }

    /// <summary>Gives the pieces the skins of their sides; the queen keeps its own.</summary>
    public void UpdatePuckTheme(EnumPuckColour myColour, EnumPuckColour opponentColour)
    {
        foreach (var puck in pucksOnBoard.Values)
        {
            puck.UpdateTheme(SkinOf(puck) ?? puck.puckRenderer.Sprite);
        }

        Sprite? SkinOf(PuckBehaviour puck) => (playMode, puck.id) switch
        {
            (PlayMode.FreeStyleCarromMode, >= 11 and <= 30) => Skins.LoadPuckSpriteFreestyleWhite(),
            (PlayMode.FreeStyleCarromMode, >= 31 and <= 50) => Skins.LoadPuckSpriteFreestyleBlack(),
            (PlayMode.FreeStyleCarromMode, _) => null,
            _ when puck.puckColour == myColour => Skins.LoadMyPuckSprite(),
            _ when puck.puckColour == opponentColour => Skins.LoadOpponentPuckSprite(),
            _ => null,
        };
    }

    /// <summary>Draws the board turned half round, for a device player who sits at the far side.</summary>
    public void IAmInMirror()
    {
        var diffy = edges[0].Position.Y;
        auxiliaryLine.InMirror = true;
        (strikerInOut.InMirror, strikerInOut.Diffy) = (true, diffy);
        foreach (var disc in pucksOnBoard.Values.Append<BoardDisc>(strikerPuck))
        {
            (disc.InMirror, disc.Diffy) = (true, diffy);
            disc.PositionChangeCallback(disc.TFBodyPosition);
        }
    }

    /// <summary>Hides only the striker from casts: the player's aiming line still needs to find the pieces.</summary>
    public void DisablePucksSystemPhysics() => strikerPuck.DisableSystemPhysics();

    /// <summary>For a board that is built behind another view: its own cover then only keeps early taps away.</summary>
    public void ClearStartCover() => imageStartCover.Color = Color.Clear;

    protected override void OnCreate()
    {
        BackEventMonitor.ClearProcessors();
        strikerPuck.Placed += AlignMySlider;
    }

    protected override void OnStart()
    {
        Skins.OnEnable();
        TFPhysics.InitializeStopMagnitude();
        imageStartCover.ColorTo(Color.Clear, CoverFadeSeconds).After(CoverWaitSeconds).OwnedBy(this)
            .OnComplete(() => imageStartCover.Node.Active = false);
    }

    protected override void OnDestroy() => Skins.OnDisable();

    private void InitPucksInBoard()
    {
        foreach (var puck in board.AllInChildren<PuckBehaviour>())
        {
            pucksOnBoard.Add(puck.id, puck);
            puck.SetPlayBoard(this);
        }
    }
}
