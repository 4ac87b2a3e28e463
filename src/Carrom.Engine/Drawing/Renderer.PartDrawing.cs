using SkiaSharp;

namespace Carrom.Engine;

// Drawing a frame only in the parts that changed.
public sealed partial class Renderer
{
    // The parts are drawn in one walk of the graphics and laid down together. Each graphic is drawn, clipped to each part, in
    // every part that it reaches, as the whole frame draws it there: drawn again in a later part, it draws as it did in the
    // first, whatever it keeps of how it was drawn last. One that stays as it was and reaches no part, or only what later
    // opaque pictures hide there, is passed over, as it would draw nothing seen there and notes nothing new; one that changed is
    // drawn even then, clipped to nothing, to note how. A graphic's masks are cut before its part, as in a whole frame: Skia
    // lays a soft clip out within the clip that it meets, and cut within a part, a rounded corner comes out otherwise along the
    // part's edges. One whose whole reach lies within a part is not cut to it at all, as it draws nothing outside: Skia then
    // meets the very clips of a whole frame. A hard cut made after a soft clip changes what Skia draws under that clip even
    // where the cut does not pass: a picture that Skia samples under a radial fill's wedge comes out a few levels off inside,
    // far from any edge, and a turned bar's soft edge all along it.
    private void DrawParts(SKCanvas canvas, ReadOnlySpan<DrawItem> items, SKMatrix host)
    {
        int state = canvas.Save();
        var all = _parts[0];
        foreach (var part in _parts)
        {
            all = SKRectI.Union(all, part);
        }

        int whole = canvas.Save();
        ClipToDevice(canvas, all);
        canvas.SetMatrix(host);
        _context.BeginFrame(canvas);
        try
        {
            _notes.FindCoversIn(_parts, EdgePixels);
            var (under, keepsUnder) = BeginUnder(items, host);
            Span<SKRectI> onePart = stackalloc SKRectI[1];
            for (int at = 0; at < _parts.Count; at++)
            {
                if (!_isPutBack[at])
                {
                    foreach (var rect in UnderIn(at, onePart))
                    {
                        int unclipped = canvas.Save();
                        ClipToDevice(canvas, rect);
                        _context.Clear(SKColors.Black);
                        canvas.RestoreToCount(unclipped);
                    }
                }
            }

            _firstDrawings.Run(canvas, items, _place, _applyMasks);
            canvas.RestoreToCount(whole);
            canvas.SetMatrix(host);
            int unmasked = canvas.Save();
            int maskIndex = DrawList.NoMask;
            int note = 0;
            for (int i = 0; i < items.Length; i++)
            {
                var item = items[i];
                if (_placed[i] is not { } toDevice)
                {
                    continue;
                }

                if (note == under && keepsUnder)
                {
                    KeepUnder();
                    keepsUnder = false;
                }

                var (bounds, noted) = (_notedBounds[note], note);
                bool isUnder = note < under;
                note++;
                if (IsInvisible(item.Graphic))
                {
                    continue;
                }

                bool isDrawn = false;
                for (int at = 0; at < _parts.Count; at++)
                {
                    var part = _parts[at];
                    if (isUnder && _isPutBack[at])
                    {
                        continue;
                    }

                    // Under what was put back, only what is left over of the part is drawn; nothing there is cut softly.
                    if (isUnder && _leftOverOf[at].Count > 0)
                    {
                        foreach (var rect in UnderIn(at, onePart))
                        {
                            if (bounds is not { } reaching || IsInSight(at, noted, Reach(reaching), rect))
                            {
                                Mask(item.MaskIndex);
                                DrawInPart(canvas, item, toDevice, rect);
                                isDrawn = true;
                            }
                            else if (Reach(reaching).IntersectsWith(rect))
                            {
                                _isUnderWhole[at] = false;
                            }
                        }

                        continue;
                    }

                    if (bounds is not { } drawn || IsInSight(at, noted, Reach(drawn), part))
                    {
                        Mask(item.MaskIndex);
                        DrawInPart(canvas, item, toDevice, bounds is { } within && part.Contains(OnSurface(Reach(within))) ? null : part);
                        isDrawn = true;
                    }
                    else if (isUnder && Reach(drawn).IntersectsWith(part))
                    {
                        // Passed over where later pictures hide it, it leaves the part unfinished underneath.
                        _isUnderWhole[at] = false;
                    }
                }

                if (!isDrawn && (!item.Graphic.HasBeenDrawn || _notes.IsChanged(noted)))
                {
                    Mask(item.MaskIndex);
                    DrawInPart(canvas, item, toDevice, SKRectI.Empty);
                }
            }

            if (note == under && keepsUnder)
            {
                KeepUnder();
            }

            // Graphics one after another under the same masks share one cut of them.
            void Mask(int index)
            {
                if (index != maskIndex)
                {
                    maskIndex = index;
                    canvas.RestoreToCount(unmasked);
                    canvas.Save();
                    ApplyMasks(canvas, maskIndex);
                }
            }
        }
        catch
        {
            // A frame cut short may have kept what it had not finished.
            ForgetUnder();
            throw;
        }
        finally
        {
            _context.EndFrame();
        }

        canvas.RestoreToCount(state);
    }

    // All that a graphic may light on the device: its rectangle, and what soft edges, filtering and rounding add.
    private static SKRectI Reach(SKRectI drawn) => SKRectI.Inflate(drawn, EdgePixels, EdgePixels);

    // Whether a graphic reaches pixels of a rectangle of a part, by its place, that later opaque pictures leave in sight: what
    // they hide is never seen.
    private bool IsInSight(int at, int note, SKRectI reach, SKRectI rect) =>
        reach.IntersectsWith(rect) && !_notes.IsHiddenLaterIn(at, note, SKRectI.Intersect(reach, rect));

    // Cut to the part given; to none where the graphic's reach lies within its part, so that it draws as in a whole frame.
    private void DrawInPart(SKCanvas canvas, DrawItem item, Matrix3x2 toDevice, SKRectI? part)
    {
        int state = canvas.Save();
        _context.BeginGraphic(item, toDevice, part);
        Log.Guard((item.Graphic, Context: _context, Renderer: this), static call =>
        {
            try
            {
                call.Graphic.Draw(call.Context);
            }
            catch
            {
                // What a drawing that failed left is not kept, as the next frame may draw it whole.
                call.Renderer._hasDrawingFailed = true;
                throw;
            }
        });
        item.Graphic.HasBeenDrawn = true;
        canvas.RestoreToCount(state);
    }

    private static void ClipToDevice(SKCanvas canvas, SKRectI rect)
    {
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(rect.Left, rect.Top, rect.Width, rect.Height));
    }
}
