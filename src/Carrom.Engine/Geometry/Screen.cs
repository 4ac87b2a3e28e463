namespace Carrom.Engine;

/// <summary>The screen as the game sees it, whatever the window's size, and the one camera, which looks at the world's origin.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>The view is ten world units wide.</summary>
    public const float UnitsPerWorldUnit = Width / 10f;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Screen points are design units from the bottom left corner.</summary>
    public static Vector2 ToWorld(Vector2 screenPoint) => (screenPoint - (Size / 2f)) / UnitsPerWorldUnit;

    public static Vector2 FromWorld(Vector2 worldPoint) => (worldPoint * UnitsPerWorldUnit) + (Size / 2f);
}
