namespace Carrom.Engine;

/// <summary>A line's glyphs and characters as half-open ranges, and its width in ems without spaces at a wrapped end.</summary>
internal readonly record struct TextLine(int FirstGlyph, int EndGlyph, int FirstIndex, int EndIndex, float Width);
