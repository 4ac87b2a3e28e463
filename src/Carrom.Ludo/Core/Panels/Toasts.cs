namespace Carrom.Ludo.Core;

/// <summary>Shows a text of Ludo's tables as a toast.</summary>
public static class Toasts
{
    private const float Seconds = 1.5f;

    public static void Show(string key, params object[] arguments) => UIManager.Instance.Toast(I18N.Text(key, arguments), Seconds).Forget();
}
