namespace Carrom.Game.Core;

/// <summary>Binds its node's label to a text key, and follows a change of language.</summary>
public class LocalizationText : Component
{
    private static readonly PerGame<Dictionary<string, string>> KnownTexts =
        new(static () => StringTable.Load(ContentPackage.Current.Open(ABPathConst.AB_COMMON), I18nMgr.const_english));

    [Child(".")] private Label _label = null!;
    [Bind] private string textKey = "";
    private object[] _arguments = [];

    public string TextKey => textKey;

    /// <summary>Empty for the language's usual font.</summary>
    [Bind]
    public string englishFontName { get; set; } = "";

    /// <inheritdoc cref="englishFontName"/>
    [Bind]
    public string hindiFontName { get; set; } = "";

    private protected virtual FontFace? Font => I18nMgr.GetInstance().GetFont(englishFontName, hindiFontName);

    /// <summary>Shows another key at once; the arguments fill its {0} placeholders.</summary>
    public void SetTextKey([ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = I18nMgr.const_english)] string key, params object[] arguments)
    {
        (textKey, _arguments) = (key, arguments);
        UpdateText();
    }

    public void UpdateText()
    {
        if (!string.IsNullOrEmpty(textKey))
        {
            _label.Font = Font;
            _label.Text = I18nMgr.Text(textKey, _arguments);
        }
    }

    protected override void OnStart()
    {
        this.Listen(E_I18N_LANGUAGE_CHANGED, UpdateText);
        UpdateText();
    }

    protected override void Validate()
    {
        if (textKey != "" && !KnownTexts.Value.ContainsKey(textKey))
        {
            throw new ContentException($"There is no text with the key \"{textKey}\".");
        }

        // A font that the languages' bundle lacks would fall back to the usual one without a word.
        foreach (string font in (string[])[englishFontName, hindiFontName])
        {
            if (font != "" && ContentPackage.Current.Open(ABPathConst.AB_COMMON).TryLoad<FontFace>(font) is null)
            {
                throw new ContentException($"The bundle \"{ABPathConst.AB_COMMON}\" has no font \"{font}\".");
            }
        }
    }
}
