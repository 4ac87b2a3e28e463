namespace Carrom.Ludo.Views;

/// <summary>Asks whether to sign in to the store's game service; its value hears the answer.</summary>
public sealed class NeedGoogleAuthenticatedView : TemplatePanel
{
    private Action<bool>? OnCloseCallback;

    protected override void initUI(object? value) => OnCloseCallback = value as Action<bool>;

    private void OnConfirmClick() => Answer(true);

    private void OnDeclineClick() => Answer(false);

    private void Answer(bool signsIn)
    {
        OnCloseCallback?.Invoke(signsIn);
        Close();
    }
}
