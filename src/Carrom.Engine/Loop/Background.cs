namespace Carrom.Engine;

/// <summary>Runs work off the main thread; the task completes on the main thread, at a frame that the host chooses.</summary>
public static class Background
{
    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public static Task<T> Run<T>(Func<T> work)
    {
        var loop = GameLoop.Current;
        var task = new Task<T>(work);
        var result = new TaskCompletionSource<T>();
        if (loop.Host.RunsWorkInline)
        {
            loop.Post(() =>
            {
#if DEBUG
                // Work that runs here runs on a worker thread in the window: a debug build holds it to the same rules.
                loop.EnterInlineWork(true);
                try
                {
                    task.RunSynchronously(TaskScheduler.Default);
                }
                finally
                {
                    loop.EnterInlineWork(false);
                }
#else
                task.RunSynchronously(TaskScheduler.Default);
#endif
                result.SetFromTask(task);
            });
        }
        else
        {
            task.ContinueWith(done => loop.Post(() => result.SetFromTask(done)), TaskScheduler.Default);
            task.Start(TaskScheduler.Default);
        }

        return result.Task;
    }
}
