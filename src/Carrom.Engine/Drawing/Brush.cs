/*
 * Prepares one shared paint for each draw and caches the colour filters it needs. ForSprite and
 * ForColor choose a colour and a filter, and Dip overwrites the paint with them. Both return the
 * same object, so a result holds only until the next call.
 */
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>One reusable paint, dipped in an <see cref="Ink"/> before each draw.</summary>
internal sealed class Brush : IDisposable
{
    /// <summary>
    /// A new filter that arrives when this many are cached empties the cache first.
    /// </summary>
    private const int MostFilters = 256;

    private static readonly Vector3 Luminance = new(0.2126f, 0.7152f, 0.0722f);

    private readonly SKPaint _paint = new();
    private readonly Dictionary<(uint Tint, bool Greyscale), SKColorFilter> _filters = [];

    /// <summary>
    /// Alpha goes into the paint's colour and the opaque tint into the filter, so a fading sprite
    /// keeps using one filter.
    /// </summary>
    public SKPaint ForSprite(Ink ink, bool softEdges) =>
        Dip(ink, Color.White.WithAlpha(ink.Tint.A), FilterFor(ink.Tint.WithAlpha(1f), ink.Greyscale), softEdges);

    public SKPaint ForColor(Ink ink, bool softEdges) => Dip(ink, ink.Tint, FilterFor(Color.White, ink.Greyscale), softEdges);

    public void Dispose()
    {
        _paint.Dispose();
        ForgetFilters();
    }

    private static SKColorFilter CreateFilter(Color tint, bool greyscale)
    {
        if (!greyscale)
        {
            return SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        }

        // Each output channel gets the same sum, the luminance of the tinted pixel: white under a
        // pure red tint becomes 0.2126 in all three. The last matrix row keeps alpha.
        var (r, g, b) = (tint.R * Luminance.X, tint.G * Luminance.Y, tint.B * Luminance.Z);
        return SKColorFilter.CreateColorMatrix([r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0]);
    }

    private SKPaint Dip(Ink ink, Color color, SKColorFilter? filter, bool softEdges)
    {
        _paint.Color = color.ToSkia();
        _paint.ColorFilter = filter;
        _paint.BlendMode = ink.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.IsAntialias = softEdges;
        return _paint;
    }

    private SKColorFilter? FilterFor(Color tint, bool greyscale)
    {
        if (tint == Color.White && !greyscale)
        {
            return null;
        }

        // The key packs eight bits for each channel, so tints that round to the same bytes share a
        // filter.
        var key = ((uint)tint.ToSkia(), greyscale);
        if (!_filters.TryGetValue(key, out var filter))
        {
            // A colour tween leaves a trail of tints that never come back.
            if (_filters.Count == MostFilters)
            {
                ForgetFilters();
            }

            _filters[key] = filter = CreateFilter(tint, greyscale);
        }

        return filter;
    }

    private void ForgetFilters()
    {
        foreach (var filter in _filters.Values)
        {
            filter.Dispose();
        }

        _filters.Clear();
    }
}
