/*
 * Turns a start, an end and a control point into a list of points and has the node follow them in
 * straight pieces for Time seconds. The DoPath and DoNormalPath variants differ in control point,
 * easing and sampling, and all end in Follow. Set StartPos and EndPos before reading ControlPos or
 * starting a move, because the first read picks the control point from them and keeps it.
 */
namespace Carrom.Ludo.Views;

/// <summary>Moves its node along a curve in its parent's coordinates.</summary>
public sealed class BezierMoveComponent : Component
{
    private const float LeastBulge = 0.3f;
    private const float MostBulge = 0.6f;
    private const int LeftBulgePercent = 51;
    private const float MarkerSize = 10f;
    private const float LineWidth = 0.05f * Screen.UnitsPerWorldUnit;
    private const int MarkerOrder = 20;

    /// <summary>
    /// With 15, t runs from 1/15 to 15/15, so the last point is the end itself.
    /// </summary>
    [Bind] private int pointCount_ = 15;
    private Vector2 controlPos_;

    /// <summary>In seconds.</summary>
    public float Time { get; set; } = 1f;

    public Vector2 StartPos { get; set; }

    public Vector2 EndPos { get; set; }

    /// <summary>While zero, reading it picks a point on either side of the way.</summary>
    public Vector2 ControlPos { get => ChooseControl(mayTurnLeft: true); set => controlPos_ = value; }

    /// <summary>The same point, but always picked on the right.</summary>
    public Vector2 ControlPos2 { get => ChooseControl(mayTurnLeft: false); set => controlPos_ = value; }

    /// <summary>Points of a quadratic curve, without its start.</summary>
    public Vector2[] Bezier2Path(Vector2 start, Vector2 control, Vector2 end) =>
    [
        .. Enumerable.Range(1, pointCount_)
            .Select(k => (float)k / pointCount_)
            .Select(t => Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t)),
    ];

    /// <summary>
    /// Hands over only three points, so the node goes in two straight legs through the control
    /// point.
    /// </summary>
    public Tween DoPath(Ease ease) => Follow([StartPos, ControlPos, EndPos], ease);

    public Tween DoNormalPath() => Follow(Bezier2Path(StartPos, ControlPos2, EndPos), Ease.InSine);

    /// <summary>
    /// The given point serves this move only; the stored one stays as it is.
    /// </summary>
    public Tween DoPath(Vector2 controlPos) => Follow(Bezier2Path(StartPos, controlPos, EndPos), Ease.InOutQuad);

    /// <summary>Also turns the node's top the way it goes. It starts at once, whatever the delay.</summary>
    public Tween DoPath(float delayTime, Ease ease, bool showPath)
    {
        var points = Bezier2Path(StartPos, ControlPos, EndPos);
        if (showPath)
        {
            Draw(points);
        }

        // Shared by all updates of this move. A frame without movement keeps the rotation, since a
        // zero way has no direction and would turn the node upright.
        var previous = Node.LocalPosition;
        return Follow(points, ease).OnUpdate(() =>
        {
            Node.Rotation = previous == Node.LocalPosition ? Node.Rotation : Heading(Node.LocalPosition - previous);
            previous = Node.LocalPosition;
        });
    }

    /// <summary>
    /// Zero degrees is up: the way (0, 1) gives 0, and (1, 0) gives -90.
    /// </summary>
    private static float Heading(Vector2 way) => float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y));

    private static void Mark(Node node, Vector2 at, Vector2 size, Sprite? sprite)
    {
        var image = node.GetOrAdd<Image>();
        (image.Sprite, image.Color, image.SortingLayer, image.SortingOrder) = (sprite, Color.FromBytes(255, 0, 0), "gems", MarkerOrder);
        (node.Size, node.LocalPosition) = (size, at);
    }

    private Tween Follow(Vector2[] points, Ease ease) => Node.MoveAlong(points, Time, PathShape.Straight, ease);

    private Vector2 ChooseControl(bool mayTurnLeft)
    {
        if (controlPos_ == Vector2.Zero)
        {
            // From (0, 0) to (100, 0) with a factor of 0.5, along is (50, 0) and left is (0, 50),
            // so the control point is (50, 50) or (50, -50).
            var along = (EndPos - StartPos) * Rng.Range(LeastBulge, MostBulge);
            var left = new Vector2(-along.Y, along.X);
            controlPos_ = StartPos + along + (mayTurnLeft && Rng.Range(0, 100) < LeftBulgePercent ? left : -left);
        }

        return controlPos_;
    }

    private void Draw(Vector2[] points)
    {
        Mark(Sibling("point_ctrl"), ControlPos, new Vector2(MarkerSize), LudoArt.Named("circle"));
        // Pairs each point with the next, so 15 points give 14 bars. A bar is centred between its
        // two points, as tall as their distance, and turned along the way.
        foreach (var (index, (from, to)) in points.Zip(points.Skip(1)).Index())
        {
            var segment = Sibling($"path_{index}");
            Mark(segment, (from + to) / 2f, new Vector2(LineWidth, Vector2.Distance(from, to)), sprite: null);
            segment.Rotation = Heading(to - from);
        }
    }

    /// <summary>
    /// Reuses the node of an earlier drawing, so that repeated drawings do not pile up under the
    /// parent.
    /// </summary>
    private Node Sibling(string name) => Node.Parent?.TryFind(name) ?? new Node(name, Node.Parent);
}
