namespace Carrom.Game.Progression;

/// <summary>The message boxes of the backup flow.</summary>
internal static class BackupBoxes
{
    /// <summary>Says that the backups are on; <paramref name="overDamaged"/> says too that the backup they replace could not be read.</summary>
    public static MessagePopupBoxSetting Opened(Action? closed, bool overDamaged = false) =>
        Notice(overDamaged ? "Backup_SavedOverDamaged" : "Backup_Saved", "OK", box =>
        {
            box.Button1IsCloseAction = true;
            box.OnCloseAction = closed;
        });

    /// <summary>Says that the cloud's copy could not be read, so that nothing can be restored from it.</summary>
    public static MessagePopupBoxSetting Damaged() => Notice("Backup_Damaged", "OK", static box => box.Button1IsCloseAction = true);

    public static MessagePopupBoxSetting Failed(Action retry) =>
        Notice("Backup_Failed", "Cancel", box =>
        {
            box.Button1IsCloseAction = true;
            (box.ShowButton2, box.Button2Text, box.Button2Color) = (true, I18nMgr.Text("Backup_Retry"), ButtonColorEnum.Yellow);
            (box.OnButton2Action, box.Button2ActionIsOnClosed) = (retry, true);
        });

    /// <summary>Tells of saves that were lost to damage, and offers the backup where there is one.</summary>
    /// <param name="declined">What closing the notice without the restore does.</param>
    public static MessagePopupBoxSetting Lost(Action? restore, Action? declined = null) =>
        Notice(restore is null ? "Backup_Lost" : "Backup_LostRestore", restore is null ? "OK" : "Backup_No", box =>
        {
            box.Button1IsCloseAction = true;

            // The way back to the lost progress is the bright button, where a retry stands on a failed backup.
            if (restore is not null)
            {
                (box.ShowButton2, box.Button2Text, box.Button2Color) = (true, I18nMgr.Text("Backup_Restore"), ButtonColorEnum.Yellow);
                (box.OnButton2Action, box.Button2ActionIsOnClosed) = (restore, true);
                box.OnCloseChosen = declined;
            }
        });

    /// <summary>Says that saves fail, as on a full disk or a folder that takes no writes, and that the game saves again once it can.</summary>
    public static MessagePopupBoxSetting NotSaved() => Notice("Backup_NotSaved", "OK", static box => box.Button1IsCloseAction = true);

    /// <summary>Says that the backups are held and why, and offers the two ways on: the cloud's copy, or this progress over it.</summary>
    public static MessagePopupBoxSetting Held(Action keep, Action restore) =>
        Notice("Backup_Held", "Backup_KeepLocal", box =>
        {
            (box.OnButton1Action, box.Button1ActionIsOnClosed) = (keep, true);

            // Restore is the bright button, as on the notice of the loss that began the hold.
            (box.ShowButton2, box.Button2Text, box.Button2Color) = (true, I18nMgr.Text("Backup_Restore"), ButtonColorEnum.Yellow);
            (box.OnButton2Action, box.Button2ActionIsOnClosed) = (restore, true);
        });

    /// <summary>
    /// Says that the backups wait for a login, since the account's key could not be read here, or the service no longer
    /// takes it (<paramref name="refused"/>), and offers that login.
    /// </summary>
    public static MessagePopupBoxSetting LoginLost(bool refused, Action logIn) =>
        Notice(refused ? "Backup_LoginRefused" : "Backup_LoginLost", "Backup_LogIn", box =>
        {
            box.Button1Color = ButtonColorEnum.Yellow;
            (box.OnButton1Action, box.Button1ActionIsOnClosed) = (logIn, true);
        });

    public static MessagePopupBoxSetting Update(Action declined) => Notice("Backup_Update", "Backup_Yes", box =>
    {
        box.OnButton1Action = static () => Utility.OpenAppStore();
        box.OnCloseAction = declined;
    });

    public static MessagePopupBoxSetting Question(string questionKey, Action yes, ButtonColorEnum noColor) => Notice(questionKey, "Backup_Yes", box =>
    {
        (box.OnButton1Action, box.Button1ActionIsOnClosed) = (yes, true);
        (box.ShowButton2, box.Button2Text, box.Button2Color, box.Button2IsCloseAction) = (true, I18nMgr.Text("Backup_No"), noColor, true);
    });

    /// <summary>
    /// The question before another copy replaces all the progress in use. It names what of the progress in use would go;
    /// a purchase that ended the ads never goes. Without a copy that can be read, it asks as it stands.
    /// </summary>
    public static MessagePopupBoxSetting ReplaceAll(ProgressSummary inUse, ProgressSummary? replacement, Action yes, ButtonColorEnum noColor)
    {
        var box = Question("Backup_AskUseOld", yes, noColor);
        if (replacement is not null && inUse.WhatGoesFor(replacement, purchasesStay: true) is [_, ..] goes)
        {
            box.Content = I18nMgr.Text("Backup_AskUseOldNewer", ProgressSummary.AsPhrase(goes));
        }

        return box;
    }

    /// <summary>
    /// The question before the progress in use, as it would be kept, goes to the cloud over the copy there. It names what
    /// of that copy would go, and, where the lost saves come back from it, says so and names what of the progress in use
    /// they replace. Without a copy that can be read, it asks as it stands.
    /// </summary>
    /// <param name="kept">The progress that would go up: the progress in use, with the lost saves put back if they come back.</param>
    public static MessagePopupBoxSetting Upload(ProgressSummary inUse, ProgressSummary kept, ProgressSummary? overwritten, bool restoresLost, Action yes)
    {
        var box = Question("Backup_AskSaveNew", yes, ButtonColorEnum.Blue);
        if (overwritten is null)
        {
            return box;
        }

        var goes = overwritten.WhatGoesFor(kept, purchasesStay: false).Concat(restoresLost ? inUse.WhatGoesFor(kept, purchasesStay: true) : []).ToList();
        box.Content = (restoresLost, goes.Count > 0) switch
        {
            (true, true) => I18nMgr.Text("Backup_AskKeepRestoringGoes", ProgressSummary.AsPhrase(goes)),
            (true, false) => I18nMgr.Text("Backup_AskKeepRestoring"),
            (false, true) => I18nMgr.Text("Backup_AskSaveNewOlder", ProgressSummary.AsPhrase(goes)),
            _ => box.Content,
        };
        return box;
    }

    private static MessagePopupBoxSetting Notice(string contentKey, string firstButtonKey, Action<MessagePopupBoxSetting> complete)
    {
        var box = new MessagePopupBoxSetting
        {
            // Above the settings, from which the flow can be started, and above the restore window.
            SortingOrder = 200,
            Title = I18nMgr.Text("Backup_Notice"),
            Content = I18nMgr.Text(contentKey),
            ShowButton1 = true,
            Button1Text = I18nMgr.Text(firstButtonKey),
            Button1Color = ButtonColorEnum.Blue,
        };
        complete(box);
        return box;
    }
}
