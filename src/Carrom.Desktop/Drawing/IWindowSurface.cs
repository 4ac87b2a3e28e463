using SkiaSharp;

namespace Carrom.Desktop;

/// <summary>A native window and one way of getting a canvas onto it.</summary>
internal unsafe interface IWindowSurface : IDisposable
{
    string Name { get; }

    SDL_Window* Window { get; }

    /// <summary>A canvas over the window's present pixels; null while it has none.</summary>
    SKCanvas? BeginFrame();

    void Present();
}
