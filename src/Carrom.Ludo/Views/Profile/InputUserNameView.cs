/*
 * Stores the typed name through NameField.TryStore and, if that succeeds, posts
 * E_UPDATE_PLAER_NAME so that listening panels reread it; an empty name closes the panel too.
 */
namespace Carrom.Ludo.Views;

/// <summary>Asks the player for a name.</summary>
public sealed class InputUserNameView : TemplatePanel
{
    [Child("content/InputFieldPlayerName")] private NameField _name = null!;

    protected override void initUI(object? value) => _name.Select();

    private void OnConfirmClick()
    {
        if (_name.TryStore())
        {
            Toasts.Show("enjoy_game", _name.Text);
            E_UPDATE_PLAER_NAME.Post();
        }

        Close();
    }
}
