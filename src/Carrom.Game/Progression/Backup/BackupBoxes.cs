namespace Carrom.Game.Progression;

/// <summary>The message boxes of the backup flow.</summary>
internal static class BackupBoxes
{
    public static MessagePopupBoxSetting Opened(Action? closed) =>
        Notice("Your game progress has been automatically saved to your FB account.", "OK", box =>
        {
            box.Button1IsCloseAction = true;
            box.OnCloseAction = closed;
        });

    public static MessagePopupBoxSetting Failed(Action retry) =>
        Notice("Something went wrong and the save of the progress failed.", "Cancel", box =>
        {
            box.Button1IsCloseAction = true;
            (box.ShowButton2, box.Button2Text, box.Button2Color) = (true, "Retry", ButtonColorEnum.Yellow);
            (box.OnButton2Action, box.Button2ActionIsOnClosed) = (retry, true);
        });

    public static MessagePopupBoxSetting Update(Action declined) => Notice("Update to use your old progress?", "YES", box =>
    {
        box.OnButton1Action = static () => Utility.OpenAppStore();
        box.OnCloseAction = declined;
    });

    public static MessagePopupBoxSetting Question(string question, Action yes, ButtonColorEnum noColor) => Notice(question, "YES", box =>
    {
        (box.OnButton1Action, box.Button1ActionIsOnClosed) = (yes, true);
        (box.ShowButton2, box.Button2Text, box.Button2Color, box.Button2IsCloseAction) = (true, "NO", noColor, true);
    });

    private static MessagePopupBoxSetting Notice(string content, string firstButton, Action<MessagePopupBoxSetting> complete)
    {
        var box = new MessagePopupBoxSetting
        {
            // Above the settings, from which the flow can be started, and above the restore window.
            SortingOrder = 200,
            Title = "NOTICE",
            Content = content,
            ShowButton1 = true,
            Button1Text = firstButton,
            Button1Color = ButtonColorEnum.Blue,
        };
        complete(box);
        return box;
    }
}
