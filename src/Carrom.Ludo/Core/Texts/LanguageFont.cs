namespace Carrom.Ludo.Core;

/// <summary>How the texts of one language are set; <see cref="I18N"/> lists these in its template.</summary>
public sealed class LanguageFont : Component
{
    [Bind]
    public LanguageCode Language { get; set; }

    [Bind]
    public FontFace? Font { get; set; }

    [Bind]
    public float? LineSpacing { get; set; }

    [Bind]
    public int FontSizeOffsetPercent { get; set; }

    /// <summary><c>Left</c> or <c>Right</c> moves the texts that are not centred to that side.</summary>
    [Bind]
    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;

    internal float Resize(float fontSize) => fontSize + (int)fontSize * FontSizeOffsetPercent / 100;

    internal TextAlignment Realign(TextAlignment usual)
    {
        const int Columns = 3, Middle = 1;
        var (row, column) = Math.DivRem((int)usual, Columns);
        int wanted = (int)Alignment % Columns;
        return column == Middle || wanted == Middle ? usual : (TextAlignment)(row * Columns + wanted);
    }
}
