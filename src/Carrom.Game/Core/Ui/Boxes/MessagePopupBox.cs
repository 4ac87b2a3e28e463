/*
 * Lays out a message box from its setting and routes its clicks. The setting comes from Open or,
 * failing that, from the Data that the box was given. OnStart copies the look and the closed
 * action once, while clicks read the setting again, so a later change to it affects what buttons
 * do but not how they look.
 */
namespace Carrom.Game.Core;

/// <summary>A title, a message and up to two buttons, all described by a <see cref="MessagePopupBoxSetting"/>.</summary>
[Popup(ABPathConst.AB_COMMON, nameof(MessagePopupBox))]
public sealed class MessagePopupBox : PopupBoxBase
{
    [Child("Canvas/wincontent/Content/Text")] private Label contentText = null!;
    [Child("Canvas/wincontent/Buttons")] private Node _buttons = null!;
    [Child("Canvas/wincontent/Buttons/Button1")] private Button button1 = null!;
    [Child("Canvas/wincontent/Buttons/Button2")] private Button button2 = null!;
    private MessagePopupBoxSetting? _messagePopupBoxSetting;

    /// <summary>
    /// The setting given through Open wins over Data; Data of another type counts as none, and then
    /// this throws.
    /// </summary>
    private MessagePopupBoxSetting Setting =>
        _messagePopupBoxSetting ?? Data as MessagePopupBoxSetting ?? throw new InvalidOperationException("The message box has no setting.");

    /// <summary>Opens a box outside the pop-up manager, at the setting's own sorting order.</summary>
    public static MessagePopupBox Open(Node? parent, MessagePopupBoxSetting setting)
    {
        var box = Dialogs.Open<MessagePopupBox>(ABPathConst.AB_COMMON, nameof(MessagePopupBox), parent);
        // The setting arrives only after Dialogs.Open has returned, so OnStart, which reads it,
        // must run later than that.
        box._messagePopupBoxSetting = setting;
        return box;
    }

    /// <summary>
    /// Does nothing when AllowClose is false, even for a button whose action is to close.
    /// OnCloseChosen is skipped once the box is closing, so a second press does not repeat it.
    /// </summary>
    public override void OnCloseClick()
    {
        if (Setting.AllowClose)
        {
            if (!IsClosing)
            {
                Setting.OnCloseChosen?.Invoke();
            }

            base.OnCloseClick();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        var setting = Setting;
        // A width of 0 keeps the width that the window already has.
        if (setting.Width != 0f)
        {
            winContent.Size = winContent.Size.WithX(setting.Width);
        }

        Canvas.SortingOrder = setting.SortingOrder;
        title.Text = setting.Title;
        contentText.Text = setting.Content;
        contentText.Align = setting.TextAlign == TextAlignEnum.Left ? TextAlignment.Left : TextAlignment.Centre;
        closeButton.Node.Active = setting.AllowClose && setting.ShowClose;
        _closedAction = setting.OnCloseAction;
        ShowButton(button1, setting.ShowButton1, setting.Button1Color, setting.Button1Text);
        ShowButton(button2, setting.ShowButton2, setting.Button2Color, setting.Button2Text);
        if (!setting.ShowButton1 && !setting.ShowButton2)
        {
            // The message takes the row's room.
            _buttons.Active = false;
            // Lowers the text's bottom edge by the row's height: with a row 120 high, an offset of
            // 140 becomes 20. With one button shown, the row stays and the text keeps its size.
            contentText.Node.OffsetMin -= new Vector2(0f, _buttons.Size.Y);
        }
    }

    private static void ShowButton(Button button, bool isShown, ButtonColorEnum color, string? text)
    {
        // Any colour but Blue gets the green picture, including a value outside the enum.
        string picture = color == ButtonColorEnum.Blue ? "btn_brown_common" : "btn_green_common";
        button.Node.Active = isShown;
        button.Node.Get<Image>().Sprite = AssetBundleMgr.Load<Sprite>(ABPathConst.AB_COMMON, picture);
        button.Node.Find<Label>("Text").Text = text ?? "";
    }

    /// <summary>
    /// When the button is a close action, OnButton1Action is not used.
    /// </summary>
    private void OnButton1Click() =>
        Act(Setting.Button1IsCloseAction ? OnCloseClick : Setting.OnButton1Action, Setting.Button1ActionIsOnClosed);

    private void OnButton2Click() =>
        Act(Setting.Button2IsCloseAction ? OnCloseClick : Setting.OnButton2Action, Setting.Button2ActionIsOnClosed);

    /// <summary>
    /// With afterClosing, the action is handed to Dismiss; otherwise it runs at once and the box
    /// stays open unless the action closes it. Presses while closing are ignored on that second
    /// path.
    /// </summary>
    private void Act(Action? action, bool afterClosing)
    {
        if (afterClosing)
        {
            Dismiss(action);
        }
        else if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            action?.Invoke();
        }
    }
}
