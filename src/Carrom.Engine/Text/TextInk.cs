namespace Carrom.Engine;

/// <summary>How glyphs are painted. The outline lies outside the letters; the shadow's offset has y up.</summary>
internal readonly record struct TextInk(
    Color Fill, Color Outline = default, float OutlineWidth = 0f, Color Shadow = default, Vector2 ShadowOffset = default);
