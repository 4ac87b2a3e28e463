/*
 * Builds tweens that read and write one node vector through its getter and setter. The start is
 * read when a tween first shows its value, not when it is made.
 */
namespace Carrom.Engine;

/// <summary>One of a node's vectors, with the ways in which a tween can change it.</summary>
internal sealed class VectorProperty(Node node, Func<Vector2> get, Action<Vector2> set)
{
    public ValueTween To(Vector2 end, float seconds, Ease ease) => ValueTween.Between(node, get, set, end, Vector2.Lerp, seconds, ease);

    /// <summary>
    /// Each step rereads the vector and replaces X alone, so a simultaneous YTo keeps its progress.
    /// </summary>
    public ValueTween XTo(float x, float seconds, Ease ease) =>
        ValueTween.Between(node, () => get().X, value => set(get().WithX(value)), x, float.Lerp, seconds, ease);

    public ValueTween YTo(float y, float seconds, Ease ease) =>
        ValueTween.Between(node, () => get().Y, value => set(get().WithY(value)), y, float.Lerp, seconds, ease);

    /// <summary>
    /// Offsets are added to the captured start, so they do not pile up from step to step.
    /// </summary>
    public ValueTween Displace(Func<float, Vector2> offsetAt, float seconds, Ease ease) => new(node, seconds, ease, () =>
    {
        var start = get();
        return share => set(start + offsetAt(share));
    });

    public ValueTween Along(Vector2[] points, PathShape shape, float seconds, Ease ease) => new(node, seconds, ease, () =>
    {
        var path = new MotionPath(get(), points, shape);
        return share => set(path.At(share));
    });
}
