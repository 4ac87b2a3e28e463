/*
 * Draws a seat as either taken, with picture and caption, or empty, with the nobody label, by
 * swapping their opacity; the setup panel decides which, and nothing about the player is kept
 * here.
 */
namespace Carrom.Ludo.Views;

/// <summary>One seat of a setup panel: who plays it, or that nobody does.</summary>
public sealed class SetupSeat : Component
{
    public const string PersonPicture = "morvath_player_image";
    public const string ComputerPicture = "morvath_computer_image";

    private const float ShakeReach = 30f;
    private const float ShakeSeconds = 0.8f;
    private const int ShakeVibrato = 10;
    private const float ShakeElasticity = 0.1f;

    [Child(".")] private Image _slab = null!;
    [Child("img_player")] private Image _picture = null!;
    [Child("text_player")] private Label _caption = null!;
    [Child("text_noboby")] private Group _nobody = null!;
    private Tween? _shake;

    public Color Tint
    {
        get => _slab.Color;
        set => _slab.Color = value;
    }

    public void Show(bool isTaken, string caption, string picture)
    {
        _nobody.Alpha = isTaken ? 0f : 1f;
        _picture.Alpha = _caption.Alpha = 1f - _nobody.Alpha;
        _caption.Text = caption;
        _picture.Sprite = AssetCacheManager.GetInstance().GetSprite(picture);
        // Must follow the sprite, whose own size it takes over.
        _picture.SetNativeSize();
    }

    public void Shake()
    {
        // Ends a running shake first, so that repeated presses do not push the seat on from a
        // displaced spot.
        _shake?.Complete();
        _shake = Node.Punch(new Vector2(ShakeReach, 0f), ShakeSeconds, ShakeVibrato, ShakeElasticity);
    }
}
