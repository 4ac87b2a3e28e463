namespace Carrom.Game.Core;

/// <summary>A chain of steps; once one has given <see cref="StopFlag"/>, the rest are skipped.</summary>
public sealed class FlowProcessHelper(bool stopFlag)
{
    public bool StopFlag { get; } = stopFlag;

    /// <summary>The result of the last step that ran.</summary>
    public bool Flag { get; private set; } = !stopFlag;

    public bool IsStop() => Flag == StopFlag;

    public FlowProcessHelper ToNext(Func<bool> step)
    {
        if (!IsStop())
        {
            Flag = step();
        }

        return this;
    }

    public FlowProcessHelper ToNext<T>(Func<T, bool> step, T t) => ToNext(() => step(t));

    public FlowProcessHelper ToNext<T1, T2>(Func<T1, T2, bool> step, T1 t1, T2 t2) => ToNext(() => step(t1, t2));
}
