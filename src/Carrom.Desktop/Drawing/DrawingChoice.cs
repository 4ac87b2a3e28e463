namespace Carrom.Desktop;

/// <summary>How the window is to draw.</summary>
internal enum DrawingChoice
{
    /// <summary>With OpenGL where a graphics card draws it, and with the processor elsewhere.</summary>
    Fastest,

    /// <summary>With the processor.</summary>
    Raster,

    /// <summary>With OpenGL wherever there is one, even one that the processor draws.</summary>
    OpenGl,
}
