namespace Carrom.Ludo.Views;

/// <summary>The field in which the player types a name.</summary>
public sealed class NameField : TextField
{
    /// <summary>Makes the text the player's name, or says that it is empty.</summary>
    public bool TryStore()
    {
        if (Text == "")
        {
            Toasts.Show("playerName_is_empty");
            return false;
        }

        GlobalInfo.Instance.SetPlayerName(Text);
        return true;
    }
}
