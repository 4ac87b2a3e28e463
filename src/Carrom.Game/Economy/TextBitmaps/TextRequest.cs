namespace Carrom.Game.Economy;

/// <summary>All that it takes to draw a string into a picture on any thread. Sizes are pixels; a side of 0 is set by the text.</summary>
public sealed record TextRequest(
    string Text, TextBitmap.TextAlign Alignment, int Width, int Height, int FontSize, Color Tint, FontFace Font, FontWeight Weight);
