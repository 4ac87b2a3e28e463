namespace Carrom.Ludo.Core;

/// <summary>A component that shows something for Ludo's language, when it is created and after every change.</summary>
public abstract class LanguageFollower : Component
{
    protected override void OnCreate()
    {
        I18N.OnLanguageChanged += Show;
        Show(I18N.instance.GameLang);
    }

    protected override void OnDestroy() => I18N.OnLanguageChanged -= Show;

    protected abstract void Show(LanguageCode language);
}
