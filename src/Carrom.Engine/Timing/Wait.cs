namespace Carrom.Engine;

/// <summary>Awaitable waits that resume on the main thread. A wait whose owner is destroyed is cancelled.</summary>
public static class Wait
{
    public static Task NextFrame(ILifetime? owner = null) => For(Yield.NextFrame, owner);

    public static Task Seconds(float seconds, ILifetime? owner = null) => For(Yield.Seconds(seconds), owner);

    public static Task UnscaledSeconds(float seconds, ILifetime? owner = null) => For(Yield.UnscaledSeconds(seconds), owner);

    /// <summary>Completes at once if the condition holds, else at the first frame in which it does.</summary>
    public static Task Until(Func<bool> condition, ILifetime? owner = null) =>
        condition() ? Task.CompletedTask : For(Yield.Until(condition), owner);

    /// <summary>Reports a value now and then at every frame in which it has changed, for as long as the owner exists.</summary>
    public static Routine Watch<T>(ILifetime owner, Func<T> read, Action<T> changed)
    {
        return Start(new Routine(Steps(), () => !owner.IsDestroyed));

        IEnumerable<Yield> Steps()
        {
            var last = read();
            var untilChanged = Yield.Until(() => !EqualityComparer<T>.Default.Equals(read(), last));
            while (true)
            {
                changed(last);
                yield return untilChanged;
                last = read();
            }
        }
    }

    /// <summary>Lets a task run on unawaited; its failure is logged, its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Its owner is gone.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static Task For(Yield moment, ILifetime? owner)
    {
        var completion = new TaskCompletionSource();
        Start(new Routine(Steps(), () => owner?.IsDestroyed != true, () => completion.TrySetCanceled()));
        return completion.Task;

        IEnumerable<Yield> Steps()
        {
            yield return moment;
            completion.TrySetResult();
        }
    }

    private static Routine Start(Routine routine) => GameLoop.Current.Routines.Start(routine, GameLoop.Current.Clock);
}
