namespace Carrom.Ludo.Core;

/// <summary>Binds its label to a key of Ludo's tables; the kit's <c>key=</c> makes one.</summary>
public sealed class LocalizationText : I18NText
{
    private static readonly PerGame<Dictionary<string, string>> KnownTexts =
        new(static () => I18N.Parse(I18N.TableOf(LanguageCode.EN)?.Text ?? ""));

    [Bind] private string textKey = "";

    protected override string Translate(string shown) => textKey == "" ? shown : I18N.Text(textKey, Arguments).Replace("\\n", "\n");

    protected override void Validate()
    {
        if (textKey != "" && !KnownTexts.Value.ContainsKey(textKey))
        {
            throw new ContentException($"Ludo has no text with the key \"{textKey}\".");
        }
    }
}
