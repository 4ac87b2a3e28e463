/*
 * Drives the look of the aim-assist button and the arrow that bounces to point it out. OnCreate
 * hides the button, and OnStart begins the guide, which holds the button highlighted and
 * interactable. While the guide runs, ResetButton and InteractiveButton do nothing; CancelGuide
 * lifts that block. The component also switches the board's auxiliary line on at the player's
 * turn.
 */
namespace Carrom.Game.Match;

/// <summary>The board's aim-assist button with its bouncing hint; no board shows it.</summary>
public sealed class AimAssistBehaviour : Component
{
    private const float BounceHeight = 50f;
    private const float BounceSeconds = 0.5f;
    private const float BouncePauseSeconds = 0.2f;
    private const float FadeSeconds = 0.5f;

    private static readonly Color Yellow = new(1f, 1f, 0f);

    [Bind] private PlayBoard playBoard = null!;
    [Bind] private Node bg = null!;
    [Bind] private Node arrow = null!;
    [Bind] private Button aimAssit = null!;
    [Bind] private Label aimText = null!;
    private Tween? _hint;
    private bool _animationRunning;
    /// <summary>
    /// Base name of the current picture, without the pressed or released ending, so that a press
    /// can redraw the same face.
    /// </summary>
    private string _face = "";

    /// <summary>When the button started, in Unix milliseconds.</summary>
    public long starTime { get; private set; }

    private Image Picture => aimAssit.Node.Get<Image>();

    public void GuideAnimation()
    {
        _animationRunning = true;
        aimAssit.Interactable = true;
        HighLightButton();
        float y = arrow.LocalPosition.Y;
        _hint?.Kill();
        // One round takes 1.4 seconds: 0.5 up, 0.2 rest, 0.5 down and 0.2 rest.
        _hint = Tween.Sequence().OwnedBy(this)
            .Append(arrow.MoveYTo(y + BounceHeight, BounceSeconds)).AppendInterval(BouncePauseSeconds)
            .Append(arrow.MoveYTo(y, BounceSeconds)).AppendInterval(BouncePauseSeconds)
            .Loops(Tween.Forever);
    }

    public void HighLightButton() => ShowFace("carrom_aim_button02");

    public void ResetButton()
    {
        if (!_animationRunning)
        {
            ShowFace("carrom_aim_button01");
        }
    }

    public void CancelGuide()
    {
        // Cleared first, since ResetButton ignores calls while the flag is set.
        _animationRunning = false;
        ResetButton();
        _hint?.Kill();
        bg.Active = arrow.Active = false;
    }

    public void InteractiveButton(bool interactable)
    {
        // Leaving early when nothing changes also keeps repeated calls from starting the fades
        // again.
        if (aimAssit.Interactable == interactable || _animationRunning)
        {
            return;
        }

        float alpha = interactable ? 1f : 0.5f;
        aimAssit.Interactable = interactable;
        Picture.ColorTo(Color.White.WithAlpha(alpha), FadeSeconds).OwnedBy(this);
        aimText.ColorTo(Yellow.WithAlpha(alpha), FadeSeconds).OwnedBy(this);
    }

    protected override void OnCreate()
    {
        aimAssit.Node.Active = false;
        aimAssit.OnPress.Add(() => ShowFace(_face));
        aimAssit.OnRelease.Add(() => ShowFace(_face));
    }

    protected override void OnStart()
    {
        starTime = Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();
        // The |= can only turn the line on; turning it off on other turns is left to the listener
        // in AuxiliaryLine.
        this.Listen<TurnSwitchNotifyEventArgs>(E_GAME_TURN_SWITCH_NOTIFY, turn =>
            playBoard.auxiliaryLine.AuxiliaryActivated |= turn.WhoseTurn == TurnSwitchNotifyEventArgs.EnumWhoseTurn.MyTurn);
        GuideAnimation();
    }

    private void ShowFace(string face)
    {
        _face = face;
        // The ending follows the press state: carrom_aim_button02 becomes carrom_aim_button02_02
        // while pressed and carrom_aim_button02_01 otherwise.
        Picture.Sprite = AssetBundleMgr.Load<Sprite>(ABPathConst.AB_GAMEBOARD, face + (aimAssit.IsPressed ? "_02" : "_01"));
    }
}
