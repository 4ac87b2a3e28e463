/*
 * Takes a nickname from a text field and writes it to the user's assets when confirmed. OnInputEnd
 * keeps the finished text in newNickName and draws it as a bitmap over the field, and
 * OnChangeNickNameClick judges that copy, not the field. Every way out passes through
 * OnCloseClick, which hands on the opener's callback.
 */
using System.Text;
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Asks for a new nickname and stores it as typed.</summary>
public sealed class ChangeNickNameBehaviour : BombWinBase
{
    private const int LongestName = 20;
    private const int ShortNameBytes = 9;
    private const float TipSeconds = 2f;

    [Bind] private TextField newNickNameInput = null!;
    [Bind] private TextBitmap newNickNameTextBitmap = null!;
    [Bind] private Node _typedName = null!;
    private string newNickName = "";
    private Action? _onCloseAction;

    public static void Open(Node? parent, Action? onCloseAction) =>
        Dialogs.Open<ChangeNickNameBehaviour>(ABPathConst.AB_USERINFORMATION, "ChangeNickName", parent)._onCloseAction = onCloseAction;

    /// <summary>As much of the name's beginning as fits into nine bytes.</summary>
    public static string GetConvertedNickName(string nickName)
    {
        int bytes = 0;
        // Adds up UTF-8 bytes and stops at the first character that passes nine: "ab€€€" runs 2,
        // 5, 8, 11 and gives "ab€€".
        return string.Concat(nickName.TakeWhile(unit => (bytes += Encoding.UTF8.GetByteCount([unit])) <= ShortNameBytes));
    }

    public override void OnCloseClick() => Dismiss(_onCloseAction);

    public void OnChangeNickNameClick()
    {
        // A blank name closes the dialog and keeps the old nickname.
        if (string.IsNullOrWhiteSpace(newNickName))
        {
            OnCloseClick();
        }
        else if (newNickName.Length > LongestName)
        {
            E_NOTIFY_TIP_KEY.Post("Tip_Invalid_Nickname", TipSeconds);
        }
        else
        {
            UserAssetMgr.GetInstance().NickName = newNickName;
            OnCloseClick();
        }
    }

    /// <summary>
    /// Empties only the field. The last finished entry stays in newNickName until the next
    /// OnInputEnd.
    /// </summary>
    public void OnInputFieldSelect() => newNickNameInput.Text = "";

    public void OnTextBitmapClick()
    {
        _typedName.Active = false;
        newNickNameInput.Select();
    }

    private void OnInputEnd(string text)
    {
        newNickName = text;
        _typedName.Active = !string.IsNullOrWhiteSpace(text);
        newNickNameTextBitmap.SetTextStringSync(text);
    }
}
