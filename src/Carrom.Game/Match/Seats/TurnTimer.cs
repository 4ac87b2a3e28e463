/*
 * Runs a turn's countdown as tweens owned by this component. Start clears the previous run,
 * shortens the ring to the time left and fades it from white to green. At three fifths of the time
 * it gives the warning and hands over to Blink, which plays the sound and ends by calling expired.
 * Reset stops all of this, pending callbacks included.
 */
namespace Carrom.Game.Match;

/// <summary>The ring around a seat's avatar that runs down during its turn, and warns when most of the time is gone.</summary>
public sealed class TurnTimer : Component
{
    private const float WhiteAtSeconds = 0.3f;
    private const float GreenAtSeconds = 1.5f;
    private const float HalfBlinkSeconds = 0.5f;
    private const float NodScale = 1.15f;
    private const float NodSeconds = 0.1f;

    private static readonly Color Green = new(0f, 0.84705883f, 0f);
    private static readonly Color Orange = new(1f, 0.5176471f, 0f);

    [Bind] private Node head = null!;

    [Bind] public Image imageProgress { get; private set; } = null!;
    [Bind] public Image imageProgressBg { get; private set; } = null!;

    /// <summary>Sounds for as long as its node is active.</summary>
    [Bind] public SoundSource audioTimeout { get; private set; } = null!;

    /// <summary>Runs the ring down from the time already used. All times are in seconds.</summary>
    public void Start(float timeout, float used, Action? warned, Action expired)
    {
        Reset();
        imageProgress.Node.Active = imageProgressBg.Node.Active = true;
        if (used == 0f)
        {
            Tween.Sequence().OwnedBy(this).Append(head.ScaleTo(NodScale, NodSeconds)).Append(head.ScaleTo(1f, NodSeconds));
        }

        imageProgress.FillAmount = 1f - (used / timeout);
        imageProgress.FillTo(0f, MathF.Max(0f, timeout - used), Ease.Linear).OwnedBy(this);

        // With a timeout of 15 the warning comes at 9 and leaves 6 blinks of one second each;
        // started with 12 already used, it comes at once and 3 blinks follow.
        float warningAt = MathF.Max(timeout * 3f / 5f, used);
        TurnGreen(used).InsertCallback(warningAt - used, () =>
        {
            warned?.Invoke();
            Blink((int)(timeout - warningAt), expired);
        });
    }

    public void Reset()
    {
        this.KillTweens();
        // A nod that was cut short would otherwise leave the head enlarged.
        head.SetScale(1f);
        audioTimeout.Node.Active = imageProgress.Node.Active = imageProgressBg.Node.Active = false;
        imageProgress.FillAmount = 1f;
    }

    private Sequence TurnGreen(float used)
    {
        var ramp = Tween.Sequence().OwnedBy(this);
        FadeBy(Color.White, 0f, WhiteAtSeconds);
        FadeBy(Green, WhiteAtSeconds, GreenAtSeconds);
        return ramp;

        void FadeBy(Color color, float from, float until)
        {
            // A stage already past sets its colour at once, and a running one gets only what
            // remains of it: with 1 second used, white is set directly and the fade to green takes
            // 0.5 seconds.
            if (used > until)
            {
                imageProgress.Color = color;
            }
            else
            {
                ramp.Append(imageProgress.ColorTo(color, until - MathF.Max(from, used)));
            }
        }
    }

    private void Blink(int times, Action expired)
    {
        audioTimeout.Node.Active = true;
        var blinks = Tween.Sequence().OwnedBy(this);
        for (int i = 0; i < times; i++)
        {
            blinks.Append(imageProgress.ColorTo(Color.White, HalfBlinkSeconds)).Append(imageProgress.ColorTo(Orange, HalfBlinkSeconds));
        }

        // Expiry hangs on the end of the blinks, not on the ring, so with no blinks to play it
        // follows the warning straight away.
        blinks.AppendCallback(() =>
        {
            audioTimeout.Node.Active = false;
            expired();
        });
    }
}
