namespace Carrom.Game.Match;

// What the board tells the players: its banners, the shine on the pieces to play and the marker on one of them.
public sealed partial class PlayBoard
{
    /// <summary>How long the general banner and the win banner stay.</summary>
    public const float TipSeconds = 5f;

    private const float StartTipSeconds = 1.5f;
    private const float ShineDelaySeconds = 0.2f;

    [Bind] private FreestyleIndicationAnimation freestyleScoreObj = null!;
    private Tween? _shineStart;

    [Child("Canvas/TipParent")] public GameTips gameTips { get; private set; } = null!;
    [Child("Canvas/TipParent/AdaptabilityTip")] public AdaptabilityTip adaptabilityTip { get; private set; } = null!;
    [Child("Canvas/TipParent/StartTip")] public StartTip startTip { get; private set; } = null!;
    [Child("Canvas/TipParent/FoulTip")] public FoulTip foulTip { get; private set; } = null!;
    [Child("Canvas/TipParent/WinTip")] public WinTip winTip { get; private set; } = null!;
    [Child("Canvas/Confetti")] public SpawnConfetti spwanConfetti { get; private set; } = null!;

    /// <summary>The piece that was marked last; its marker goes with the next shot or turn.</summary>
    public PuckBehaviour? lastSignPuck { get; private set; }

    /// <summary>Suppresses the turn banner.</summary>
    public bool InTutorial { get; set; }

    public EStartTipMode StartTipMode { get; set; }

    public void MarkPuck(PuckBehaviour puck)
    {
        lastSignPuck = puck;
        puck.sign.ShowPuckSign();
    }

    /// <summary>Shows and sounds the end of a match, with confetti for the device's player, and stops both timers.</summary>
    public void AnnounceWinner(UserPlayer winner)
    {
        winTip.ShowTipByKey(winner == me ? "Tip_You_Win" : "Tip_Opponent_Win", TipSeconds);
        if (winner == me)
        {
            spwanConfetti.Spawn();
        }

        boardSound.PlayGameOverSound(winner);
        SliderDisable();
        strikerPuck.DisableStrikerTFCollider();
        me.ResetTimeProgress();
        opponent.ResetTimeProgress();
    }

    public void ShowPuckLightAnimation()
    {
        foreach (var puck in PucksToPlay())
        {
            puck.ShowLightAnimation(pocketPositions[0].Position, pocketPositions[2].Position, pocketPositions[3].Position);
        }
    }

    /// <summary>The pieces that the shooter should go for; the last one has to wait while the queen is open.</summary>
    public List<PuckBehaviour> PucksToPlay()
    {
        bool isFreestyle = playMode == PlayMode.FreeStyleCarromMode;
        var own = pucksOnBoardInUse.Values
            .Where(puck => puck.Node.Active && (isFreestyle ? puck != redPuck : puck.puckColour == Shooter.PuckColour)).ToList();
        return playMode switch
        {
            PlayMode.None => [],
            PlayMode.DiscPoolMode => own,
            _ when own.Count == 1 && SeatTally.IsQueenOpen(me.Tally, opponent.Tally) => [redPuck],
            _ => [.. own, redPuck],
        };
    }

    private void HideLastSign() => lastSignPuck?.sign.HidePuckSign();

    private void HidePuckLights()
    {
        _shineStart?.Kill();
        foreach (var puck in pucksOnBoard.Values)
        {
            puck.HideLightAnimation();
        }
    }

    private void RestartPuckLights()
    {
        HidePuckLights();
        _shineStart = Tween.Delay(ShineDelaySeconds, ShowPuckLightAnimation).OwnedBy(this);
    }

    private void TipStart(UserPlayer player, bool switched)
    {
        if (!switched || InTutorial || (StartTipMode == EStartTipMode.FirstShoot && player.StartTiped))
        {
            return;
        }

        string key = player == me ? "Tip_Your_Turn" : "Tip_Opponent_Turn";
        if (playMode == PlayMode.FreeStyleCarromMode)
        {
            string goal = $"{player.TotalFreestyleScore}! {I18nMgr.Text("Tip_First_Score_Win")}";
            startTip.ShowTip(player == me, I18nMgr.Text(key), goal, playMode, StartTipSeconds);
        }
        else
        {
            startTip.ShowTipByKey(player == me, key, "Tip_Pot_The_Puck", PlayMode.None, StartTipSeconds);
        }

        player.StartTiped = true;
    }
}
