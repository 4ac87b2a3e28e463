using Carrom.Game.Economy;

namespace Carrom.Game.Progression;

/// <summary>Asks the player which of several players' progress on this device is theirs, one at a time, with each one's coins and wins.</summary>
internal static class FolderChoice
{
    // Above the splash, the only scene there is while it is asked.
    private const int SortingOrder = 200;

    /// <summary>Ends once the player has taken one of the users' folders, which it hands to <paramref name="chosen"/>.</summary>
    public static IEnumerable<Yield> Ask(IReadOnlyList<int> users, Action<int> chosen)
    {
        var boxes = AssetBundleMgr.Instance.LoadAssetBundleAsync(ABPathConst.AB_COMMON);
        yield return Yield.Until(() => boxes.IsCompleted);
        bool isAnswered = false;
        Show(0);
        yield return Yield.Until(() => isAnswered);

        void Show(int index)
        {
            // Only a look: the progress that is not chosen is not in play, and the one chosen tells of its own damage.
            var wallet = UserAssetCacheMgr.GetInstance().PeekLocalCacheByUserId(users[index]);
            MessagePopupBox.Open(null, new MessagePopupBoxSetting
            {
                SortingOrder = SortingOrder,
                Title = I18nMgr.Text("Backup_Notice"),
                Content = wallet is null
                    ? I18nMgr.Text("Backup_PickUnreadFolder").With(index + 1, users.Count)
                    : I18nMgr.Text("Backup_PickFolder").With(index + 1, users.Count, IndianNumbers.Format(wallet.coin_num), wallet.win_bout),
                AllowClose = false,
                ShowButton1 = true,
                Button1Text = I18nMgr.Text("Backup_PlayThis"),
                Button1Color = ButtonColorEnum.Yellow,
                Button1ActionIsOnClosed = true,
                OnButton1Action = () =>
                {
                    chosen(users[index]);
                    isAnswered = true;
                },
                ShowButton2 = true,
                Button2Text = I18nMgr.Text("Backup_NextFolder"),
                Button2Color = ButtonColorEnum.Blue,
                Button2ActionIsOnClosed = true,
                OnButton2Action = () => Show((index + 1) % users.Count),
            });
        }
    }
}
