namespace Carrom.Engine;

// Making tweens that belong to no node, and what concerns all tweens of the game.
public abstract partial class Tween
{
    /// <summary>A failing callback is always logged; in safe mode its tween goes on, otherwise it is killed.</summary>
    public static bool SafeMode
    {
        get => Runner.SafeMode;
        set => Runner.SafeMode = value;
    }

    /// <summary>Sees each message about a tween before it is logged, and answers whether to log it.</summary>
    public static Func<LogLevel, string, bool>? LogHook
    {
        get => Runner.LogHook;
        set => Runner.LogHook = value;
    }

    private static TweenRunner Runner => GameLoop.Current.Shared<TweenRunner>();

    /// <summary>Calls an action after some seconds of unscaled time (and again for each loop); equal times are served in order.</summary>
    public static Tween Delay(float seconds, Action? action = null) => new DelayedCall(seconds) { Looped = action, IsUnscaled = true };

    /// <summary>Calls an action at an interval of unscaled time until it is killed, the first time after one interval.</summary>
    public static Tween Every(float seconds, Action action) => Delay(seconds, action).Loops(Forever);

    public static Sequence Sequence() => new();

    public static ValueTween Value(float from, float to, float seconds, Action<float> show, Ease ease = Ease.OutQuad) =>
        To(() => from, show, to, seconds, ease);

    /// <summary>Runs through whole numbers, exactly even for large amounts.</summary>
    public static ValueTween Count(long from, long to, float seconds, Action<long> show, Ease ease = Ease.OutQuad) =>
        ValueTween.Between(null, () => from, show, to, static (a, b, t) => a + (long)Math.Round((b - a) * (decimal)t), seconds, ease);

    /// <summary>Changes any value, from what it is when the tween's turn begins.</summary>
    public static ValueTween To(Func<float> get, Action<float> set, float end, float seconds, Ease ease = Ease.OutQuad) =>
        ValueTween.Between(null, get, set, end, float.Lerp, seconds, ease);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, Ease)"/>
    public static ValueTween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds, Ease ease = Ease.OutQuad) =>
        ValueTween.Between(null, get, set, end, Vector2.Lerp, seconds, ease);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float, Ease)"/>
    public static ValueTween To(Func<Color> get, Action<Color> set, Color end, float seconds, Ease ease = Ease.OutQuad) =>
        ValueTween.Between(null, get, set, end, Color.Lerp, seconds, ease);
}
