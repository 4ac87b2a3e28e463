using SkiaSharp;

namespace Carrom.Engine;

/// <summary>What a <see cref="Graphic"/> draws with; it holds only during that call.</summary>
public sealed class DrawContext
{
    /// <summary>The surface, in the node's local coordinates: the origin at the pivot and y up.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The graphic's colour, faded by the groups above it.</summary>
    public Color Color { get; private set; }

    /// <summary>The part of <see cref="Color"/>'s alpha that comes from groups.</summary>
    public float GroupAlpha { get; private set; }

    /// <summary>How many of the surface's pixels one local unit covers, along the axis that is stretched most.</summary>
    public float DeviceScale { get; private set; }

    /// <summary>Takes local coordinates to the surface's pixels.</summary>
    public Matrix3x2 LocalToDevice { get; private set; }

    /// <summary>False if nothing drawn in a local rectangle could show, as it is off the screen or masked away.</summary>
    public bool IsVisible(Rect rect) => !Canvas.QuickReject(rect.ToSkia());

    internal void Begin(SKCanvas canvas, DrawItem item, Matrix3x2 toDevice)
    {
        Canvas = canvas;
        GroupAlpha = item.GroupAlpha;
        Color = item.Graphic.Color.WithAlpha(item.Graphic.Alpha * GroupAlpha);
        LocalToDevice = toDevice;
        DeviceScale = MathF.Max(float.Hypot(toDevice.M11, toDevice.M12), float.Hypot(toDevice.M21, toDevice.M22));
        canvas.SetMatrix(toDevice.ToSkia());
    }
}
