using System.Globalization;

namespace Carrom.Game.Core;

/// <summary>The texts and fonts of the current language, English or Hindi.</summary>
public sealed class I18nMgr : Singleton<I18nMgr>
{
    public const string const_english = "english";
    public const string const_hindi = "hindi";
    public const string language_key = "language_key";
    public const string const_english_font_name = "Roboto-Regular";
    public const string const_hindi_font_name = "Krutidev010";
    public const string const_english_tmpfont_name = "Roboto-Regular SDF";
    public const string const_hindi_tmpfont_name = "Krutidev010 SDF";

    private const int EnglishLoadedAction = 30915;
    private const int HindiLoadedAction = 30916;

    private readonly AssetBundle lanugageab = AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_COMMON);
    private Dictionary<string, string> mDictionary = [];
    private string currentLanguage;

    private I18nMgr()
    {
        if (!Preferences.HasKey(language_key) && Device.Current.CultureName == "hi-IN")
        {
            PlayerPrefsHelper.SetString(language_key, const_hindi);
        }

        currentLanguage = PlayerPrefsHelper.GetString(language_key, const_english);
        LoadStringTable();
    }

    private bool IsHindi => currentLanguage == const_hindi;

    /// <summary>The text of a key in the current language, with its {0} placeholders filled in.</summary>
    public static string Text([ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = const_english)] string key, params object[] arguments) => GetInstance().GetValue(key, arguments);

    public string GetCurrentLanguage() => currentLanguage;

    public bool HasKey(string key) => mDictionary.ContainsKey(key);

    /// <summary>Stores the language; every bound text has changed when this returns.</summary>
    public void SetCurrentLanguage(string language)
    {
        if (language == currentLanguage)
        {
            return;
        }

        currentLanguage = language;
        PlayerPrefsHelper.SetString(language_key, language);
        LoadStringTable();
        E_I18N_LANGUAGE_CHANGED.Post();
    }

    /// <inheritdoc cref="Text"/>
    public string GetValue([ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = const_english)] string key, params object[] arguments)
    {
        if (!mDictionary.TryGetValue(key, out string? value))
        {
            Log.Error("找不到对应语言的字符: " + key);
            return "unkown";
        }

        string text = arguments.Length == 0 ? value : string.Format(CultureInfo.CurrentCulture, value, arguments);
        return IsHindi ? ForHindiFont(text) : text;
    }

    /// <summary>The current language's font, of the given name or else the usual one; null if the bundle lacks it.</summary>
    public FontFace? GetFont(
        [ContentName(ContentKind.FontFace, Bundle = ABPathConst.AB_COMMON)] string? englishFontName = null,
        [ContentName(ContentKind.FontFace, Bundle = ABPathConst.AB_COMMON)] string? hindiFontName = null) =>
        IsHindi ? LoadFont(hindiFontName, const_hindi_font_name) : LoadFont(englishFontName, const_english_font_name);

    /// <summary>As <see cref="GetFont"/>, for display type.</summary>
    public FontFace? GetFontAsset(
        [ContentName(ContentKind.FontFace, Bundle = ABPathConst.AB_COMMON)] string? englishFontName = null,
        [ContentName(ContentKind.FontFace, Bundle = ABPathConst.AB_COMMON)] string? hindiFontName = null) =>
        IsHindi ? LoadFont(hindiFontName, const_hindi_tmpfont_name) : LoadFont(englishFontName, const_english_tmpfont_name);

    /// <summary>The font that draws Hindi, whatever the current language.</summary>
    internal FontFace? HindiFont => lanugageab.TryLoad<FontFace>(const_hindi_font_name);

    /// <summary>Devanagari as the Hindi font needs it. Converted text would be gibberish in a Unicode font.</summary>
    internal string ForHindiFont(string text) => HindiFont is { IsLegacyEncoded: true } ? UnicodeToKrutidev.UnicodeToKrutiDev(text) : text;

    private FontFace? LoadFont(
        [ContentName(ContentKind.FontFace, Bundle = ABPathConst.AB_COMMON)] string? name,
        [ContentName(ContentKind.FontFace, Bundle = ABPathConst.AB_COMMON)] string usualName) =>
        lanugageab.TryLoad<FontFace>(string.IsNullOrEmpty(name) ? usualName : name);

    private void LoadStringTable()
    {
        mDictionary = [];
        if (currentLanguage is const_english or const_hindi)
        {
            mDictionary = StringTable.Load(lanugageab, currentLanguage);
            OperateLogMgr.GetInstance().LogAction(IsHindi ? HindiLoadedAction : EnglishLoadedAction);
        }
    }
}
