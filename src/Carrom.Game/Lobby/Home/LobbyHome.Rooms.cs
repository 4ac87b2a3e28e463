/*
 * Takes a chosen room through the fee check to the online scene. OnRoomSelected remembers the
 * room, then either offers coins or goes on: straight to the match after the tutorial, otherwise
 * through an interstitial whose closing starts the match. If the player exchanges gems for the
 * missing coins, OnGemsExchanged waits half a second and Retry selects the remembered room again.
 * The room and its tutorial flag are therefore shared between the first attempt and the retry.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Match.RoomMgr;

namespace Carrom.Game.Lobby;

// The road into a stake match. The page only checks that the coins suffice: the match scene takes the fee.
public sealed partial class LobbyHome
{
    private const string LastPlayModeKey = "MainScene_last_playmode";
    private const int DiscPoolRoomType = (int)PlayMode.DiscPoolMode;
    private const float RetrySeconds = 0.5f;
    private const int TutorialShortfallOperation = 30616;
    private const int ShortfallOperation = 31000;

    private RoomSelector.OpenWay _roomSelectorOpenWay;
    private RoomConfig? _enterRoomConfig;
    private bool _enterFromTutorial;

    public static void OnOnlineCarromRoomSelected(RoomConfig row, bool fromTutorial) => ToScene.ToOnlineScene();

    public void OpenRoomSelector(int roomType)
    {
        PlayerPrefsHelper.SetInt(LastPlayModeKey, roomType);
        RoomSelector.OpenRoomSelector(lobbyPop, this, roomType, closeAction: null, _roomSelectorOpenWay);
    }

    public void OnRoomSelected(RoomConfig row, bool fromTutorial, bool fromRoomSelector)
    {
        (_enterRoomConfig, _enterFromTutorial) = (row, fromTutorial);
        // Counted before the fee check, so attempts that end in an offer of coins count too, and
        // so does a retry.
        PlayerPrefsHelper.SetInt(PlayerPrefKey.KEY_THUMB_INDICATOR, PlayerPrefsHelper.GetInt(PlayerPrefKey.KEY_THUMB_INDICATOR) + 1);
        // A balance equal to the fee is enough: with a fee of 500, 500 coins go on and 499 lead to
        // an offer for the missing one.
        if (row.EntryFee > Wallet.CoinNum)
        {
            OfferCoins(row, fromTutorial);
            return;
        }

        LogEventHelper.LogEvent($"OnRoomSelected_{row.Prize}");
        // ReturnFromStakeMatch reads this after the match to decide whether to reopen the room
        // selector.
        GlobalInfo.Instance.matchFromRoomSelector = fromRoomSelector;
        if (fromTutorial)
        {
            LogEventHelper.LogEvent("TutorialRoomSelected");
            ToScene.ToOnlineScene();
        }
        else
        {
            ShowInterstitial(fromRoomSelector ? AdInterstitialShowScenes.RoomSelector : AdInterstitialShowScenes.LobbyPlay);
        }
    }

    private static void OnInterstitialClosed(AdInterstitialShowScenes scene, string? parameter)
    {
        // Interstitials shown on the way back to the lobby close with the same event and must not
        // start a match.
        if (scene is AdInterstitialShowScenes.RoomSelector or AdInterstitialShowScenes.LobbyPlay)
        {
            ToScene.ToOnlineScene();
        }
    }

    private static void OnNotEnoughCoinClosed(NotEnoughCoin.CloseFlag flag)
    {
        if (flag == NotEnoughCoin.CloseFlag.Buy)
        {
            LogVisit("OnShopClick");
        }

        NotEnoughProcess.NotEnoughCoinCloseAction(flag);
    }

    private void OfferCoins(RoomConfig room, bool fromTutorial)
    {
        long coins = Wallet.CoinNum;
        if (fromTutorial)
        {
            OperateLogMgr.GetInstance().LogAction(TutorialShortfallOperation);
            LogEventHelper.LogEvent("TutorialNotEnoughCoin");
        }

        LogEventHelper.LogEvent("LobbyCoinNotEnough");
        // Takes the last fee as the lowest, so the list has to run from high to low. An empty list
        // does not match and logs nothing.
        if (RoomMgr.GetInstance().GetRoomEntranceInfosByType(room.room_type).Fees is [.., var lowestFee] && coins < lowestFee)
        {
            LogEventHelper.LogEvent("LobbyCoinBankrupt");
        }

        OperateLogMgr.GetInstance().LogAction(ShortfallOperation, coins, room.EntryFee);
        NotEnoughProcess.Run(room.EntryFee - coins, lobbyPop, GemExchangeCoins.SceneEnum.RoomSelected, OnNotEnoughCoinClosed);
    }

    private void OnGemsExchanged(GemExchangeCoins.SceneEnum scene)
    {
        // Gems may be exchanged for other reasons, and only an exchange begun by a failed room
        // selection resumes it.
        if (scene == GemExchangeCoins.SceneEnum.RoomSelected && _enterRoomConfig is { } room)
        {
            Track(Tween.Delay(RetrySeconds, () => Retry(room)));
        }
    }

    private void Retry(RoomConfig room)
    {
        // Another card may have been tapped meanwhile, and the match must be played in the room whose fee was checked.
        RoomMgr.GetInstance().SelectedRoomConfig = room;
        // The fee is checked again, so a balance that is still short leads to a new offer. As the
        // selector is not named as the source, the match does not return to it.
        OnRoomSelected(room, _enterFromTutorial, fromRoomSelector: false);
    }
}
