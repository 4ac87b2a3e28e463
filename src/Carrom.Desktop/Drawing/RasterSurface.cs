/*
 * Lets Skia draw in memory and has SDL copy the result to the window. BeginFrame wraps a canvas
 * around the window surface's pixels or, when their format does not suit, around a converted
 * surface of the same size. Present asks the renderer which rows changed, copies them across from
 * the converted surface if there is one, and shows only those. It relies on BeginFrame having
 * returned a canvas before it.
 */
using SkiaSharp;

namespace Carrom.Desktop;

/// <summary>Draws with the processor, straight into the window's own pixels where their format allows.</summary>
internal sealed unsafe class RasterSurface : IWindowSurface
{
    private const SDL_PixelFormat DrawnFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;
    private const int MostRectsOnStack = 64;

    /// <summary>
    /// Null as long as the window's own format can be drawn into. This class owns it, whereas the
    /// window's surface belongs to SDL.
    /// </summary>
    private SDL_Surface* _converted;
    private SKSurface? _surface;
    /// <summary>
    /// The pixels that the Skia surface was made over. SDL may replace them, as when the window is
    /// resized, and a surface kept past that would write to memory no longer in use.
    /// </summary>
    private (IntPtr Pixels, int Width, int Height) _wrapped;

    private RasterSurface(SDL_Window* window) => Window = window;

    public string Name => "raster";

    public SDL_Window* Window { get; }

    public static RasterSurface? TryOpen(WindowFactory createWindow)
    {
        // Otherwise SDL shows the pixels through the OpenGL that this path does without. Only these drivers have another way.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        var window = createWindow(0);
        return window is null ? null : new RasterSurface(window);
    }

    public SKCanvas? BeginFrame()
    {
        var target = DrawableFor(SDL_GetWindowSurface(Window));
        if (target is null)
        {
            return null;
        }

        if (_wrapped != (target->pixels, target->w, target->h))
        {
            _wrapped = (target->pixels, target->w, target->h);
            _surface?.Dispose();
            // On a little-endian machine, XRGB8888 lies in memory as blue, green, red and an
            // unused byte, which is the order of Bgra8888.
            var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(info, target->pixels, target->pitch);
        }

        return _surface?.Canvas;
    }

    // Showing a whole large window takes milliseconds, so only the rows that changed are shown again.
    public void Present()
    {
        var changed = Renderer.FindChangedRows(_surface!.Canvas);
        var shown = SDL_GetWindowSurface(Window);
        if (changed.Count == 0 || shown is null)
        {
            return;
        }

        // One rectangle covering the whole window takes the simpler path, with no list of
        // rectangles.
        if (changed is [var whole] && whole == SKRectI.Create(shown->w, shown->h))
        {
            if (_converted is not null)
            {
                SDL_BlitSurface(_converted, null, shown, null);
            }

            SDL_UpdateWindowSurface(Window);
            return;
        }

        Span<SDL_Rect> rects = changed.Count <= MostRectsOnStack ? stackalloc SDL_Rect[changed.Count] : new SDL_Rect[changed.Count];
        for (int i = 0; i < changed.Count; i++)
        {
            rects[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
        }

        fixed (SDL_Rect* first = rects)
        {
            // The same rectangle serves as source and destination, since both surfaces have the
            // same size. Without a converted surface the loop ends at once, as the drawing is
            // already in the window's pixels.
            for (int i = 0; i < rects.Length && _converted is not null; i++)
            {
                SDL_BlitSurface(_converted, first + i, shown, first + i);
            }

            SDL_UpdateWindowSurfaceRects(Window, first, rects.Length);
        }
    }

    public void Dispose()
    {
        // The Skia surface goes before the pixels it was wrapped around.
        _surface?.Dispose();
        SDL_DestroySurface(_converted);
        SDL_DestroyWindow(Window);
    }

    private SDL_Surface* DrawableFor(SDL_Surface* shown)
    {
        // ARGB8888 has the same layout with alpha in the spare byte, so it needs no conversion
        // either. Null passes through, and BeginFrame then reports that there is no canvas.
        if (shown is null || shown->format is DrawnFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            return shown;
        }

        if (_converted is null || _converted->w != shown->w || _converted->h != shown->h)
        {
            SDL_DestroySurface(_converted);
            _converted = SDL_CreateSurface(shown->w, shown->h, DrawnFormat);
        }

        return _converted;
    }
}
