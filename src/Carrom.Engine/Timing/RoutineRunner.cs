/*
 * Holds routines in one list that is walked twice a frame; finished ones are dropped only after
 * the second walk, so indices hold during both.
 */
namespace Carrom.Engine;

/// <summary>Resumes the game's routines and waits, in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Routine routine, FrameClock clock)
    {
        _routines.Add(routine);
        routine.Resume(clock, checkDue: false);
        return routine;
    }

    public void RunFrame(FrameClock clock) => Run(clock, atEndOfFrame: false);

    public void RunEndOfFrame(FrameClock clock)
    {
        Run(clock, atEndOfFrame: true);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Run(FrameClock clock, bool atEndOfFrame)
    {
        // The count is taken once: a routine started during the pass has already run to its first
        // wait.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].ResumeIfDue(clock, atEndOfFrame);
        }
    }
}
