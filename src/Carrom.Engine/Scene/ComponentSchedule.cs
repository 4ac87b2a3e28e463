/*
 * Runs each step over the components that want it, in ascending StepOrder. A component waits in a
 * queue until its start step has run, and only then joins the lists for the steps its type has.
 * Each run of a step first empties that queue, then drops destroyed components.
 */
namespace Carrom.Engine;

/// <summary>Knows which components want which steps, and runs them in order.</summary>
internal sealed class ComponentSchedule
{
    private readonly Queue<Component> _toStart = new();
    private readonly List<Component> _fixedTick = [];
    private readonly List<Component> _frame = [];
    private readonly List<Component> _lateFrame = [];

    public void QueueStart(Component component) => _toStart.Enqueue(component);

    public void RunStarts()
    {
        while (_toStart.TryDequeue(out var component))
        {
            // One that is not live by now leaves the queue unstarted and gets no steps unless
            // queued again.
            if (component.IsLive && !component.IsStarted)
            {
                component.RaiseStart();
                Enlist(component);
            }
        }
    }

    public void RunFixedTick() => Run(_fixedTick, static component => component.RaiseFixedTick());

    public void RunFrame(bool overlayOnly) => Run(_frame, static component => component.RaiseFrame(), overlayOnly);

    public void RunLateFrame() => Run(_lateFrame, static component => component.RaiseLateFrame());

    private static void InsertIf(bool wanted, List<Component> list, Component component)
    {
        if (!wanted)
        {
            return;
        }

        int index = list.Count;
        // Only a strictly greater order is passed, so equals keep their start order: 5 into 0, 5,
        // 9 lands at index 2.
        while (index > 0 && list[index - 1].StepOrder > component.StepOrder)
        {
            index--;
        }

        list.Insert(index, component);
    }

    private void Enlist(Component component)
    {
        var type = ComponentType.Of(component.GetType());
        InsertIf(type.HasFixedTick, _fixedTick, component);
        InsertIf(type.HasFrame, _frame, component);
        InsertIf(type.HasLateFrame, _lateFrame, component);
    }

    private void Run(List<Component> components, Action<Component> step, bool overlayOnly = false)
    {
        // Starting inserts into these lists, which would make the loop below throw if done inside
        // it.
        RunStarts();
        components.RemoveAll(static component => component.IsDestroyed);
        foreach (var component in components)
        {
            if (component.IsLive && (!overlayOnly || component.Node.IsUnder(Scene.Overlay)))
            {
                Log.Guard(component, step);
            }
        }
    }
}
