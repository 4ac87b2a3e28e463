using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carrom.Desktop;

/// <summary>Draws through OpenGL, in step with the display.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int ChannelBits = 8;
    private const int StencilBits = 8;
    private const uint RendererName = 0x1F01;

    // What the renderers that draw on the processor call themselves: Mesa's, the one that browsers carry, and the ones that
    // Windows and macOS fall back to without a graphics driver.
    private static readonly string[] ProcessorRenderers =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "software renderer", "swiftshader", "gdi generic", "basic render driver"];

    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface? _functions;
    private readonly GRContext? _skia;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private OpenGlSurface(SDL_Window* window)
    {
        Window = window;
        _context = window is null ? null : SDL_GL_CreateContext(window);
        _functions = _context is null ? null : GRGlInterface.Create(FindFunction);
        _skia = _functions is null ? null : GRContext.CreateGl(_functions);
        Renderer = _skia is null ? "" : ReadRenderer();
    }

    public string Name => $"OpenGL ({Renderer})";

    /// <summary>What the OpenGL here calls the thing that draws it.</summary>
    public string Renderer { get; }

    /// <summary>Whether the processor draws this OpenGL, which then costs far more than drawing without it.</summary>
    public bool IsDrawnByProcessor => IsProcessorRenderer(Renderer);

    public SDL_Window* Window { get; }

    public static OpenGlSurface? TryOpen(WindowFactory createWindow)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var surface = new OpenGlSurface(createWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL));
        if (surface.BeginFrame() is null)
        {
            surface.Dispose();
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return surface;
    }

    public SKCanvas? BeginFrame()
    {
        int width, height;
        if (_skia is null || !SDL_GetWindowSizeInPixels(Window, &width, &height))
        {
            return null;
        }

        if (_target?.Size != new SKSizeI(width, height))
        {
            ReleaseSurface();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        _skia?.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        _skia?.AbandonContext(releaseResources: true);
        _skia?.Dispose();
        _functions?.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Window);
    }

    public static bool IsProcessorRenderer(string renderer) =>
        ProcessorRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static string ReadRenderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((IntPtr)getString(RendererName)) ?? "";
    }

    // GLX answers every name with a stub, and Skia would call the EGL ones.
    private static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
