/*
 * Shows one tab raised or lowered, either through tweens (ZoomOut, ZoomIn) or at once through
 * SetLook. It keeps no selected state: a tap plays the click sound and is passed to
 * lobbyBottomBehaviour, and the look changes when a zoom method is called. The label is a child of
 * the icon, so it moves and scales with the icon on top of its own offset.
 */
namespace Carrom.Game.Lobby;

/// <summary>One tab of the lobby's bar, whose icon is raised ("zoomed out") or lowered ("zoomed in").</summary>
public sealed class LobbyBottomButton : Component
{
    public const float ButtonInWidth = 132f;
    public const float ButtonInHeight = 103f;
    public const float ButtonOutWidth = 192f;
    public const float ButtonOutHeight = 128f;

    private const float _zoomInScale = 0.85f;
    private const float _zoomOutScale = 1.2f;
    /// <summary>
    /// These offsets are relative to the icon. If the offset scales with the icon, the label ends
    /// both animations at about the same height: 24 - 67 x 0.85 is about -33 lowered, and 46 - 79 x
    /// 1 = -33 raised.
    /// </summary>
    private const float _textZoomInPosY = -67f;
    private const float _textZoomOutPosY = -79f;
    private const float IconOvershoot = 10f;
    private const float TextOvershoot = 5f;
    private const float PopSeconds = 0.1f;
    private const float ShrinkSeconds = 0.15f;
    private const float SettleSeconds = 0.4f;
    private const float LowerSeconds = 0.5f;

    private static readonly Vector2 buttonInPos = new(0f, 24f);
    private static readonly Vector2 buttonOutPos = new(0f, 46f);
    private static readonly Color _zoomInColor = Color.FromBytes(166, 77, 31);

    [Child("ImageIcon")] private Node imageIcon = null!;
    [Child("ImageIcon/Text")] private Label text = null!;

    // Either colour of the label can lie on the dark bar or on the gold highlight, so each has an outline to set it off.
    [Bind] private Color _darkOutline = Color.White;
    [Bind] private Color _lightOutline = Color.White;

    /// <summary>A tab; its value less one is its place in the bar.</summary>
    public enum EButtonType
    {
        None = 0,
        MoreGame = 1,
        Social = 2,
        Home = 3,
        Theme = 4,
        Shop = 5,
    }

    public EButtonType ButtonType { get; set; }

    public LobbyBottomBehaviour? lobbyBottomBehaviour { get; set; }

    /// <summary>
    /// With no bar assigned, a tap makes its sound and does nothing else.
    /// </summary>
    public void OnButtonClick()
    {
        ButtonClickAudio.Instance.Play();
        lobbyBottomBehaviour?.OnBottomButtonClick(this);
    }

    /// <summary>
    /// Overshoots, then settles. In 0.1 s the icon grows to 1.2 and rises to 46 + 10 = 56 while the
    /// label drops to -79 - 5 = -84; then the scale returns to 1 in 0.15 s and the positions to 46
    /// and -79 in 0.4 s.
    /// </summary>
    public void ZoomOut()
    {
        this.KillTweens();
        Tween.Sequence().OwnedBy(this)
            .Append(
                imageIcon.ScaleTo(_zoomOutScale, PopSeconds),
                imageIcon.MoveAnchoredYTo(buttonOutPos.Y + IconOvershoot, PopSeconds),
                text.Node.MoveAnchoredYTo(_textZoomOutPosY - TextOvershoot, PopSeconds),
                TintLabel(_zoomInColor))
            .Append(
                imageIcon.ScaleTo(1f, ShrinkSeconds),
                imageIcon.MoveAnchoredYTo(buttonOutPos.Y, SettleSeconds),
                text.Node.MoveAnchoredYTo(_textZoomOutPosY, SettleSeconds));
    }

    public void ZoomIn()
    {
        // Both animations drive the same properties, so a quick second tap must stop the first one
        // or the two would pull against each other.
        this.KillTweens();
        Tween.Sequence().OwnedBy(this).Append(
            imageIcon.ScaleTo(_zoomInScale, PopSeconds),
            imageIcon.MoveAnchoredYTo(buttonInPos.Y, LowerSeconds),
            text.Node.MoveAnchoredYTo(_textZoomInPosY, LowerSeconds),
            TintLabel(Color.White));
    }

    public void ZoomOutWithoutAnimation() => SetLook(_zoomOutScale, buttonOutPos, _textZoomOutPosY, Color.White);

    public void ZoomInWithoutAnimation() => SetLook(_zoomInScale, buttonInPos, _textZoomInPosY, _zoomInColor);

    private void SetLook(float scale, Vector2 iconPosition, float textY, Color color)
    {
        imageIcon.SetScale(scale);
        imageIcon.AnchoredPosition = iconPosition;
        text.Node.AnchoredPosition = text.Node.AnchoredPosition with { Y = textY };
        text.Color = color;
        SetOutlineFor(color);
    }

    /// <summary>
    /// The outline switches at once, while the sequence is still being built; the colour itself
    /// takes 0.1 s to follow.
    /// </summary>
    private Tween TintLabel(Color color)
    {
        SetOutlineFor(color);
        return text.ColorTo(color, PopSeconds);
    }

    private void SetOutlineFor(Color color) => text.OutlineColor = color == Color.White ? _darkOutline : _lightOutline;
}
