using SkiaSharp;

namespace Carrom.Engine;

// Noting what each frame's drawing depends on, to tell whether it looks as the last and where it changed.
public sealed partial class Renderer
{
    // Soft edges and rounding reach this far past a graphic's rectangle.
    private const int EdgePixels = 3;

    // Whether the notes could tell where the graphics that changed drew then and draw now, and those places.
    private bool _isChangeKnown;
    private readonly List<SKRectI> _changedBounds = new(64);

    // Where each graphic noted, in the order of the notes, draws on the device, where it can tell.
    private readonly List<SKRectI?> _notedBounds = new(1 << 10);

    private readonly LookNotes _notes = new();

    // Where the graphics draw whose edges a part's edge cannot cut exactly, with what their soft edges reach.
    private readonly List<(SKRectI Reach, int Note)> _uncuttable = new(64);

    // Upright text and pictures are laid down, copied or filled pixel for pixel however they are cut: a picture at rest is
    // copied snapped to the pixels. A turned graphic is sampled or given soft edges, and so is a small piece in world units
    // that lies between pixels, as pieces glide rather than snap.
    private static bool IsSoftWhereCut(Graphic graphic, Matrix3x2 toDevice, SKRectI bounds)
    {
        if (!DrawContext.KeepsAxes(toDevice))
        {
            return true;
        }

        if (graphic is not WorldSprite { DrawnRect: { } drawn } || Math.Min(bounds.Width, bounds.Height) >= WorldSprite.SmallestSnappedPixels)
        {
            return false;
        }

        var onDevice = toDevice.ToSkia().MapRect(drawn.ToSkia());
        return !IsWhole(onDevice.Left) || !IsWhole(onDevice.Top) || !IsWhole(onDevice.Right) || !IsWhole(onDevice.Bottom);
    }

    private static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) < 1e-3f;

    /// <summary>
    /// Notes what the frame's drawing depends on: the surface and where the screen lies on it, every graphic that would be
    /// drawn, its place, colour and mask, and each mask. True where all of it is known and the same as the last frame's.
    /// </summary>
    private bool NoteLook(SKCanvas canvas, ReadOnlySpan<DrawItem> items)
    {
        _notes.Begin();

        // Only a surface whose pixels lie in memory keeps them from one frame to the next.
        if (canvas.Surface?.PeekPixels(_pixmap) != true || canvas.Surface.Context is not null)
        {
            _notes.Unknown();
            _isChangeKnown = _notes.FindChangedBounds(_changedBounds, EdgePixels);
            return false;
        }

        // A surface made anew may lie over the old one's memory, yet holds none of what it showed.
        _notes.Add(canvas.Surface);
        _notes.Add((ulong)_pixmap.GetPixels());
        _notes.Add(new Vector2(_pixmap.Width, _pixmap.Height));
        _notes.Add(_pixmap.RowBytes);
        _notes.Add((int)_pixmap.ColorType);
        _notes.Add(_worldToDevice);
        var clip = canvas.DeviceClipBounds;
        _notes.Add(new Vector2(clip.Left, clip.Top));
        _notes.Add(new Vector2(clip.Right, clip.Bottom));
        _notedBounds.Clear();
        _uncuttable.Clear();
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (_placed[i] is not { } toDevice)
            {
                continue;
            }

            var bounds = item.Graphic.DrawnRect is { } drawn ? SKRectI.Ceiling(toDevice.ToSkia().MapRect(drawn.ToSkia()), outwards: true) : (SKRectI?)null;
            if (bounds is { } box && item.Graphic.FindReach(toDevice) is { } reach)
            {
                bounds = SKRectI.Intersect(box, reach);
            }
            _notedBounds.Add(bounds);

            // A picture turned, or a piece between pixels without being snapped to them, is sampled or given soft edges from
            // where the clip that it meets begins, so where a part's edge crosses it its pixels along the cut come out a level or
            // a few otherwise: a part that meets one takes in all of it.
            if (bounds is { } whole && IsSoftWhereCut(item.Graphic, toDevice, whole))
            {
                _uncuttable.Add((SKRectI.Inflate(whole, EdgePixels, EdgePixels), _notedBounds.Count - 1));
            }

            bool mayCover = item.MaskIndex == DrawList.NoMask && bounds is { } area && (long)area.Width * area.Height >= OpaqueCover.FewestPixels;
            _notes.BeginItem(bounds, mayCover ? new CoverSource(item.Graphic, toDevice, item.InheritedTint) : null);
            _notes.Add(item.Graphic);
            _notes.Add(toDevice);
            _notes.Add(item.Graphic.Color);
            _notes.Add(new Vector2(item.GroupAlpha, item.Brightness));
            _notes.Add(item.MaskIndex);
            if (!item.Graphic.TryNoteLook(_notes))
            {
                _notes.Unknown();
                _isChangeKnown = _notes.FindChangedBounds(_changedBounds, EdgePixels);
                return false;
            }
        }

        _notes.EndItems();
        for (int index = 0; _list.TryMaskAt(index, out var mask, out int outer); index++)
        {
            _notes.Add(mask);
            _notes.Add(outer);
            _notes.Add(mask.Node.LocalToWorld);
            _notes.Add(mask.Node.Rect);
            _notes.Add(mask.Radius);
            _notes.Add(mask.Circle);
        }

        _isChangeKnown = _notes.FindChangedBounds(_changedBounds, EdgePixels);
        return _notes.MatchLast();
    }
}
