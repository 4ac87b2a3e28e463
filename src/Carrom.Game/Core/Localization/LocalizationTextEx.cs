namespace Carrom.Game.Core;

/// <summary>A <see cref="LocalizationText"/> that draws with the language's display font.</summary>
public sealed class LocalizationTextEx : LocalizationText
{
    private protected override FontFace? Font => I18nMgr.GetInstance().GetFontAsset(englishFontName, hindiFontName);
}
