namespace Carrom.Game.Match;

/// <summary>One seat of a board: its avatar, name, count and turn timer, and the tally that the rules keep for it.</summary>
public sealed partial class UserPlayer : Component
{
    [Child(".")] private TurnTimer _timer = null!;

    /// <summary>When the turn began, in Unix milliseconds.</summary>
    private long timeStart;

    public SeatTally Tally { get; } = new();
    public PlayBoard? playBoard { get; set; }
    [Bind] public PlayerWho WhoAmI { get; set; }
    public string NickName { get; private set; } = "";

    /// <summary>"You" or "Opponent", for whoever inspects the seat.</summary>
    public string mark { get; set; } = "";

    /// <summary>The seconds that a turn may take.</summary>
    public float Timeout { get; set; }

    /// <summary>Whether the seat has had its turn banner.</summary>
    public bool StartTiped { get; set; }

    public bool IAmRobot { get; set; }
    public bool Online { get; set; }
    public int UserID { get; set; }
    public int TableNo { get; set; }
    public int RoomID { get; set; }

    public EShootNo ChairNo { get => Tally.ChairNo; set => Tally.ChairNo = value; }
    public PuckCounts pocketeds => Tally.pocketeds;
    public QueenFlag queenFlag => Tally.queenFlag;
    public int TotalFreestyleScore => Tally.TotalFreestyleScore;

    public EnumPuckColour PuckColour
    {
        get => Tally.puckColour;
        set
        {
            Tally.puckColour = value;
            if (IsMe)
            {
                HotAssetGameModel.GetInstance().MyPuckColour = value;
            }
            else
            {
                HotAssetGameModel.GetInstance().OpponentPuckColour = value;
            }
        }
    }

    private bool IsMe => WhoAmI == PlayerWho.Player_Me;

    private static long Now => Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Seats the device's player at the near side with the first colour, or anyone else opposite with the second.</summary>
    public void SitAt(PlayBoard board, PlayerWho who, float timeout, int freestyleTarget)
    {
        playBoard = board;
        WhoAmI = who;
        PuckColour = IsMe ? EnumPuckColour.Color1 : EnumPuckColour.Color2;
        ChairNo = IsMe ? EShootNo.No0 : EShootNo.No1;
        mark = IsMe ? "You" : "Opponent";
        Timeout = timeout;
        InitAfterModeSelected(freestyleTarget);
    }

    /// <summary>Forgets the last match.</summary>
    public void Clear()
    {
        Tally.Clear();
        IAmRobot = StartTiped = false;
        UpdatePlayerUI();
    }

    public int CalculateFreestyleScore() => Online ? CalculateOnlineFreestyleScore() : Tally.CalculateFreestyleScore();

    /// <summary>A server keeps the score itself, and sends it as the count of the seat's colour.</summary>
    public int CalculateOnlineFreestyleScore() => pocketeds[PuckColour];

    public void ShowCanNotCoverRedTip() => playBoard?.adaptabilityTip.ShowTipByKey(
        playBoard.me == this ? "Tip_You_Can_Not_Cover_Red" : "Tip_Opponent_Can_Not_Cover_Red", PlayBoard.TipSeconds);

    public void StartTimeProgress(Action timeoutAction, int usedMilliseconds = 0)
    {
        timeStart = Now;
        _timer.Start(Timeout, usedMilliseconds / 1000f, IsMe ? Buzz : null, timeoutAction);
    }

    public void ResetTimeProgress() => _timer.Reset();

    public float RemainTime() => MathF.Max(0f, Timeout - ((Now - timeStart) / 1000f));

    public void MuteAllSoundsWhenRecord() => _timer.audioTimeout.Mute = true;

    public void UnMuteAllSoundsAfterRecord() => _timer.audioTimeout.Mute = false;

    protected override void OnCreate() => this.Listen(E_GAME_TURN_SWITCH_NOTIFY, SwitchStriker);

    private static void Buzz() => Vibration.Vibrate(VibrationConst.VibrateTime, VibrationConst.VibrateAmplitude);
}
