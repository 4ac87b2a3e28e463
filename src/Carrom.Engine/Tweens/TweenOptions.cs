namespace Carrom.Engine;

/// <summary>The settings that every tween takes, written in a chain straight after making it.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Kills the tween when the owner is destroyed. An inactive owner's tweens go on.</summary>
        public T OwnedBy(ILifetime owner)
        {
            tween.Owner = owner;
            return tween;
        }

        /// <summary>Waits before the first loop.</summary>
        public T After(float seconds)
        {
            tween.DelaySeconds = Math.Max(0f, seconds);
            return tween;
        }

        /// <summary>Plays this many times in all, each time from the same start; see <see cref="Tween.Forever"/>.</summary>
        public T Loops(int count)
        {
            tween.LoopCount = count < 0 ? Tween.Forever : Math.Max(1, count);
            return tween;
        }

        /// <summary>Ignores the time scale, as delayed calls do unless told otherwise.</summary>
        public T Unscaled()
        {
            tween.IsUnscaled = true;
            return tween;
        }

        /// <summary>Follows the time scale, as all but delayed calls do unless told otherwise.</summary>
        public T Scaled()
        {
            tween.IsUnscaled = false;
            return tween;
        }

        /// <summary>Adds a call for when the tween's turn begins, before it reads its start value.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>Adds a call for the end of every loop, the last one too.</summary>
        public T OnLoop(Action? callback)
        {
            tween.Looped += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }

    /// <summary>Kills every tween and sequence that this owns or is the target of. Steps of a sequence end only with it.</summary>
    public static void KillTweens(this ILifetime thing) => GameLoop.Current.Shared<TweenRunner>().Of(thing).ForEach(tween => tween.Kill());

    /// <summary>Completes what <see cref="KillTweens"/> would kill.</summary>
    public static void CompleteTweens(this ILifetime thing) =>
        GameLoop.Current.Shared<TweenRunner>().Of(thing).ForEach(tween => tween.Complete());
}
