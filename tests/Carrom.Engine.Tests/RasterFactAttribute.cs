namespace Carrom.Engine.Tests;

/// <summary>
/// A test of how the engine lays pixels down itself, or of what only that makes possible: where the processor lacks the
/// instructions for it, as one of another family does, Skia draws everything and the test has nothing to hold.
/// </summary>
public sealed class RasterFactAttribute : FactAttribute
{
    public RasterFactAttribute()
    {
        if (!SurfaceMemory.IsUsableHere)
        {
            Skip = RasterTheoryAttribute.Elsewhere;
        }
    }
}

/// <inheritdoc cref="RasterFactAttribute"/>
public sealed class RasterTheoryAttribute : TheoryAttribute
{
    internal const string Elsewhere = "Skia draws everything on this machine: the engine lays no pixel down itself.";

    public RasterTheoryAttribute()
    {
        if (!SurfaceMemory.IsUsableHere)
        {
            Skip = Elsewhere;
        }
    }
}
