namespace Carrom.Engine;

/// <summary>What shows beyond a sprite's edge when its texture is shifted.</summary>
public enum TextureWrap
{
    Repeat,

    /// <summary>The edge's own pixels.</summary>
    Clamp,

    /// <summary>Nothing.</summary>
    Clear,
}
