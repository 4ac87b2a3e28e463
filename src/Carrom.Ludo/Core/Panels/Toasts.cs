namespace Carrom.Ludo.Core;

/// <summary>Shows a text of Ludo's tables as a toast.</summary>
public static class Toasts
{
    private const float Seconds = 1.5f;

    public static void Show([ContentName(ContentKind.Text, Bundle = LudoBundles.Config, Table = "string_EN", Separator = ':')] string key, params object[] arguments) => UIManager.Instance.Toast(I18N.Text(key, arguments), Seconds).Forget();

    /// <summary>Tells of something lost or not kept: said once, so it stays long enough to be read.</summary>
    public static void Tell([ContentName(ContentKind.Text, Bundle = LudoBundles.Config, Table = "string_EN", Separator = ':')] string key, params object[] arguments) => UIManager.Instance.TellOnce(I18N.Text(key, arguments));
}
