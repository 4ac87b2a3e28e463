using System.Drawing;
using SkiaSharp;

namespace Carrom.Desktop;

/// <summary>The native window, drawn with OpenGL where a graphics card draws it and by the processor elsewhere.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestScreenDivisor = 4;

    private static readonly SKColor Margin = new(0x04, 0x16, 0x1C);

    private readonly IWindowSurface _surface;
    private readonly string _passedOver;

    /// <param name="probedRenderer">What draws the OpenGL here, if it is known before opening it.</param>
    public GameWindow(Size? size, DrawingChoice choice, string? probedRenderer = null)
    {
        var opening = size ?? FitDisplay();

        // Drawing on the processor through OpenGL takes several times the time and memory of drawing there directly.
        string? processorRenderer = choice is DrawingChoice.Fastest && probedRenderer is { } probed && OpenGlSurface.IsProcessorRenderer(probed)
            ? probed
            : null;
        var openGl = choice is DrawingChoice.Raster || processorRenderer is not null ? null : OpenGlSurface.TryOpen(flags => Create(opening, flags));
        // Where the copy could not tell: the driver stays loaded, but at least it draws nothing.
        if (openGl is { IsDrawnByProcessor: true } && choice is DrawingChoice.Fastest)
        {
            processorRenderer = openGl.Renderer;
            openGl.Dispose();
            openGl = null;
        }

        _passedOver = processorRenderer is null ? "" : $", since the OpenGL here ({processorRenderer}) is drawn by the processor";
        _surface = openGl
            ?? (IWindowSurface?)RasterSurface.TryOpen(flags => Create(opening, flags))
            ?? throw new StartupException($"Carrom could not open its window: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(Handle, Screen.Width / SmallestScreenDivisor, Screen.Height / SmallestScreenDivisor);
    }

    public SDL_Window* Handle => _surface.Window;

    /// <summary>How the window draws, and why where it is not the plain choice.</summary>
    public string DrawingPath => _surface.Name + _passedOver;

    /// <summary>The game's screen in the units of mouse events, which on a dense display are not pixels.</summary>
    public Viewport PointerViewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Viewport(width, height);
        }
    }

    public void Show() => SDL_ShowWindow(Handle);

    public void SetIcon(Sprite icon)
    {
        var (width, height) = ((int)icon.Size.X, (int)icon.Size.Y);
        var surface = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var pixel = icon.GetPixel(x, height - 1 - y);
                SDL_WriteSurfacePixelFloat(surface, x, y, pixel.R, pixel.G, pixel.B, pixel.A);
            }
        }

        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Draws the current game and shows it.</summary>
    public void Draw()
    {
        if (_surface.BeginFrame() is not { } canvas)
        {
            return;
        }

        using (new SKAutoCanvasRestore(canvas))
        {
            new Viewport(canvas.DeviceClipBounds.Width, canvas.DeviceClipBounds.Height).Apply(canvas);
            ClearMargins(canvas);
            Log.Guard(canvas, Renderer.Draw);
        }

        _surface.Present();
    }

    public void Dispose() => _surface.Dispose();

    // The screen clears itself as it is drawn, so only what lies around it is cleared here, with the clip the screen keeps to.
    private static void ClearMargins(SKCanvas canvas)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height), SKClipOperation.Difference);
        canvas.Clear(Margin);
        canvas.Restore();
    }

    private static SDL_Window* Create(Size size, SDL_WindowFlags flags) => SDL_CreateWindow(
        "Carrom",
        size.Width,
        size.Height,
        flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    private static Size FitDisplay()
    {
        SDL_Rect usable;
        float scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? ShareOfDisplay * Math.Min((float)usable.w / Screen.Width, (float)usable.h / Screen.Height)
            : 0.5f;
        return Size.Round(new SizeF(Screen.Size * scale));
    }
}
