namespace Carrom.Engine;

/// <summary>What decides where glyphs go. A side of <paramref name="Box"/> that is zero sets no limit.</summary>
internal readonly record struct TextFormat(
    Vector2 Box, float FontSize, TextAlignment Align, bool Wrap, bool ShrinkToFit, float LineSpacing = 1f, float SideMargin = 0f);
