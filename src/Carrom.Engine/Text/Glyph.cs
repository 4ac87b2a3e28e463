namespace Carrom.Engine;

/// <summary>One shaped glyph. Lengths are ems, y down; <paramref name="Index"/> is where its cluster starts in the text.</summary>
internal readonly record struct Glyph(Typeface Typeface, ushort Id, int Index, float Advance, Vector2 Offset);
