namespace Carrom.Engine;

/// <summary>The two weights of a <see cref="FontFace"/>.</summary>
public enum FontWeight
{
    /// <summary>For titles, buttons and numbers.</summary>
    Bold,

    /// <summary>For running text.</summary>
    Regular,
}
