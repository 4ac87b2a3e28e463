namespace Carrom.Ludo.Core;

/// <summary>Gives its sound source the clip of the language.</summary>
public sealed class I18NAudioSource : LanguageFollower
{
    [Child(".")] private SoundSource _source = null!;
    [Bind] private SoundClip _english = null!;
    [Bind] private SoundClip _hindi = null!;

    protected override void Show(LanguageCode language) => _source.Clip = language == LanguageCode.HI ? _hindi : _english;
}
