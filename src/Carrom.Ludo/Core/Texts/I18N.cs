namespace Carrom.Ludo.Core;

/// <summary>Ludo's language and its table of texts.</summary>
public sealed class I18N : Component
{
    public const string LanguagePreference = "game_language";

    private const LanguageCode _defaultLang = LanguageCode.EN;

    private static readonly PerGame<I18N?> Current = new();
    private static readonly PerGame<Action<LanguageCode>?> LanguageListeners = new();
    private static readonly PerGame<Action<LanguageFont?>?> FontListeners = new();

    [Bind] private bool _useCustomFonts = false;
    [Bind] private LanguageFont[] _langFonts = [];
    private Dictionary<string, string> dict = [];

    public static event Action<LanguageCode> OnLanguageChanged
    {
        add => LanguageListeners.Value += value;
        remove => LanguageListeners.Value -= value;
    }

    public static event Action<LanguageFont?> OnFontChanged
    {
        add => FontListeners.Value += value;
        remove => FontListeners.Value -= value;
    }

    /// <summary>The live one; after an exit still the last, since Ludo's screens stand until the host's scene has loaded.</summary>
    public static I18N instance => Current.Value = Current.Value.OrNull() ?? Scene.TryGet<I18N>() ?? Current.Value ?? Scene.Get<I18N>();

    public LanguageCode GameLang { get; private set; }

    public LanguageFont? CurrentCustomFont { get; private set; }

    /// <summary>Short for <c>instance.getValue</c>.</summary>
    public static string Text([ContentName(ContentKind.Text, Bundle = LudoBundles.Config, Table = "string_EN", Separator = ':')] string? key, params object[] arguments) => instance.getValue(key, arguments);

    /// <summary>Takes the stored language. Without one, only a device that names no language starts in Hindi.</summary>
    public void Init()
    {
        Current.Value = this;
        var ofDevice = Device.Current.CultureName == "" ? LanguageCode.HI : _defaultLang;
        setLanguage(SubGamePlayerPrefsHelper.GetString(LanguagePreference, ofDevice.ToString()));
    }

    public void UnInit()
    {
        LanguageListeners.Value = null;
        FontListeners.Value = null;
        CurrentCustomFont = null;
    }

    /// <summary>Sets the language of that exact name, or the default one.</summary>
    public void setLanguage(string? name) =>
        setLanguage(Enum.GetValues<LanguageCode>().FirstOrDefault(language => language.ToString() == name, _defaultLang));

    public void setLanguage(LanguageCode lang)
    {
        GameLang = lang;
        SubGamePlayerPrefsHelper.SetString(LanguagePreference, lang.ToString());
        LoadLanguage();
        LanguageListeners.Value?.Invoke(lang);
        CurrentCustomFont = null;
        if (_useCustomFonts)
        {
            CurrentCustomFont = Array.Find(_langFonts, entry => entry.Language == lang);
            FontListeners.Value?.Invoke(CurrentCustomFont);
        }
    }

    /// <summary>The text of a key, empty if there is none. Its line breaks are expanded only when there are arguments.</summary>
    public string getValue(string? key, params object[]? arguments) =>
        string.IsNullOrEmpty(key) || !dict.TryGetValue(key, out string? text) ? ""
        : arguments is null or [] ? text
        : string.Format(text.Replace("\\n", Environment.NewLine), arguments);

    internal static TextAsset? TableOf(LanguageCode language) => LudoBundles.TryLoad<TextAsset>($"string_{language}");

    internal static Dictionary<string, string> Parse(string table) =>
        table.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(':'))
            .ToDictionary(fields => fields[0], fields => string.Concat(fields[1..]));

    private void LoadLanguage()
    {
        if (TableOf(GameLang) is { } table)
        {
            dict = Parse(table.Text);
        }
        else
        {
            Log.Error("没有该语言的本地化文件！");
        }
    }
}
