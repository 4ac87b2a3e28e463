/*
 * Keeps a label's text and font in step with the language. The base class calls Show at creation
 * and after each change, and Show puts the label's text through Translate; ApplyFont answers the
 * separate font event. OnCreate records the label's own look before the first font is applied, as
 * ApplyFont falls back on it.
 */
namespace Carrom.Ludo.Core;

/// <summary>Translates the text that its label holds, and sets it in the language's font.</summary>
public class I18NText : LanguageFollower
{
    private const char LastingKeyMark = '^';

    [Child(".")] private Label _label = null!;
    [Bind] private bool _dontOverwrite = false;
    private (FontFace? Font, float LineSpacing, float FontSize, TextAlignment Align) _usual;
    private string _key = "";

    [Bind]
    public string[] Arguments { get; set; } = [];

    protected override void OnCreate()
    {
        _usual = (_label.Font, _label.LineSpacing, _label.FontSize, _label.Align);
        I18N.OnFontChanged += ApplyFont;
        ApplyFont(I18N.instance.CurrentCustomFont);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        I18N.OnFontChanged -= ApplyFont;
        base.OnDestroy();
    }

    protected override void Show(LanguageCode language) => _label.Text = Translate(_label.Text);

    protected virtual string Translate(string shown)
    {
        // A key that starts with the mark is kept, though the label then holds its translation;
        // any other is replaced by the label's present text.
        if (!_key.StartsWith(LastingKeyMark))
        {
            _key = shown;
        }

        return I18N.Text(_key, Arguments);
    }

    private void ApplyFont(LanguageFont? entry)
    {
        if (!_dontOverwrite)
        {
            _label.Font = entry?.Font ?? _usual.Font;
            _label.LineSpacing = entry?.LineSpacing ?? _usual.LineSpacing;
            // Works from the recorded size, so repeated changes do not add up: 30 with an offset
            // of 10 percent gives 33.
            _label.FontSize = entry?.Resize(_usual.FontSize) ?? _usual.FontSize;
            _label.Align = entry?.Realign(_usual.Align) ?? _usual.Align;
        }
    }
}
