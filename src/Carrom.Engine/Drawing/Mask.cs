using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Cuts the graphics on and below its node, and their input, to the node's rectangle.</summary>
public sealed class Mask : Component
{
    private SKRoundRect? _outline;

    /// <summary>Rounds the corners.</summary>
    [Bind]
    public float Radius { get; set; }

    /// <summary>Rounds the corners as far as they go: a circle on a square node, else a pill.</summary>
    [Bind]
    public bool Circle { get; set; }

    private float CornerRadius => MathF.Min(Circle ? float.MaxValue : Radius, MathF.Min(Node.Size.X, Node.Size.Y) / 2f);

    public bool Contains(Vector2 localPoint)
    {
        var rect = Node.Rect;
        float radius = CornerRadius;
        var intoCorner = Vector2.Abs(localPoint - rect.Centre) - (rect.Size / 2f) + new Vector2(radius);
        return Vector2.Max(intoCorner, Vector2.Zero).Length() <= radius;
    }

    protected override void OnDestroy() => _outline?.Dispose();

    internal void Clip(SKCanvas canvas)
    {
        var rect = Node.Rect with { Size = Vector2.Max(Node.Size, Vector2.Zero) };
        if (CornerRadius is > 0f and var radius)
        {
            (_outline ??= new SKRoundRect()).SetRect(rect.ToSkia(), radius, radius);
            canvas.ClipRoundRect(_outline, antialias: true);
        }
        else
        {
            // An upright clip on whole pixels costs nothing; a soft one slows every draw inside it.
            canvas.ClipRect(rect.ToSkia(), antialias: Node.WorldRotation % 90f != 0f);
        }
    }
}
