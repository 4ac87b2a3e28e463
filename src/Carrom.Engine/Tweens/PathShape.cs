namespace Carrom.Engine;

/// <summary>How a path gets from one of its points to the next.</summary>
public enum PathShape
{
    Straight,

    /// <summary>A Catmull-Rom curve through all the points.</summary>
    Curved,
}
