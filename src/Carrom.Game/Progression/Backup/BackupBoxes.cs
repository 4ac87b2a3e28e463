using Carrom.Game.Economy;

namespace Carrom.Game.Progression;

/// <summary>The message boxes of the backup flow.</summary>
internal static class BackupBoxes
{
    public static MessagePopupBoxSetting Opened(Action? closed) =>
        Notice("Backup_Saved", "OK", box =>
        {
            box.Button1IsCloseAction = true;
            box.OnCloseAction = closed;
        });

    public static MessagePopupBoxSetting Failed(Action retry) =>
        Notice("Backup_Failed", "Cancel", box =>
        {
            box.Button1IsCloseAction = true;
            (box.ShowButton2, box.Button2Text, box.Button2Color) = (true, I18nMgr.Text("Backup_Retry"), ButtonColorEnum.Yellow);
            (box.OnButton2Action, box.Button2ActionIsOnClosed) = (retry, true);
        });

    /// <summary>Tells of saves that were lost to damage, and offers the backup where there is one.</summary>
    public static MessagePopupBoxSetting Lost(Action? restore) =>
        Notice(restore is null ? "Backup_Lost" : "Backup_LostRestore", restore is null ? "OK" : "Backup_No", box =>
        {
            box.Button1IsCloseAction = true;

            // The way back to the lost progress is the bright button, where a retry stands on a failed backup.
            if (restore is not null)
            {
                (box.ShowButton2, box.Button2Text, box.Button2Color) = (true, I18nMgr.Text("Backup_Restore"), ButtonColorEnum.Yellow);
                (box.OnButton2Action, box.Button2ActionIsOnClosed) = (restore, true);
            }
        });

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
    /// The question before the backup replaces all the progress in use. Where this device holds coins, gems, wins or
    /// purchases newer than the backup, it says what would go; a purchase that ended the ads never goes.
    /// </summary>
    public static MessagePopupBoxSetting ReplaceAll(UserAssetCacheMgr.UserAssetCache here, UserAssetCacheMgr.UserAssetCache? backup, Action yes, ButtonColorEnum noColor)
    {
        var box = Question("Backup_AskUseOld", yes, noColor);
        if (backup is null)
        {
            return box;
        }

        List<string> goes = [];
        Add(here.coin_num - backup.coin_num, "Backup_GoesCoin", "Backup_GoesCoins");
        Add(here.gem_num - backup.gem_num, "Backup_GoesGem", "Backup_GoesGems");
        Add(here.win_bout - backup.win_bout, "Backup_GoesWin", "Backup_GoesWins");
        if (here.IapCacheInfo.IapPayed && !backup.IapCacheInfo.IapPayed)
        {
            goes.Add(I18nMgr.Text("Backup_GoesPurchases"));
        }

        if (goes is [.., var last])
        {
            string list = goes.Count == 1 ? last : I18nMgr.Text("Backup_GoesAnd", string.Join(", ", goes[..^1]), last);
            box.Content = I18nMgr.Text("Backup_AskUseOldNewer", list);
        }

        return box;

        void Add(long newer, [ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = I18nMgr.const_english)] string one, [ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = I18nMgr.const_english)] string many)
        {
            if (newer > 0)
            {
                goes.Add(I18nMgr.Text(newer == 1 ? one : many, IndianNumbers.Grouped(newer)));
            }
        }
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
