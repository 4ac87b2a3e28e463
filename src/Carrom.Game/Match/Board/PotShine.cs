/*
 * Counts a timer down by the frame time and, once it runs out, shows the next sprite and restarts
 * it.
 */
namespace Carrom.Game.Match;

/// <summary>A looping flip-book that decorates a pocket.</summary>
public sealed class PotShine : Component
{
    private const float FrameSeconds = 0.1f;

    [Child(".")] private Image _sr = null!;
    [Bind] private Sprite[] sprites = null!;
    private float _timer;
    private int _frame;

    protected override void OnStart() => _sr.Sprite = sprites[_frame];

    protected override void OnFrame()
    {
        if (_timer > 0f)
        {
            _timer -= Clock.Delta;
            return;
        }

        _timer = FrameSeconds;
        _sr.Sprite = sprites[_frame];
        // Wraps to the start: with 4 sprites, index 3 is followed by 0.
        _frame = (_frame + 1) % sprites.Length;
    }
}
