namespace Carrom.Ludo.Core;

/// <summary>Gives its image or world sprite the picture of the language.</summary>
public sealed class I18NImage : LanguageFollower
{
    [Child(".")] private Image _image = null!;
    [Bind] private Sprite _english = null!;
    [Bind] private Sprite _hindi = null!;

    protected override void Show(LanguageCode language) => _image.Sprite = language == LanguageCode.HI ? _hindi : _english;
}
