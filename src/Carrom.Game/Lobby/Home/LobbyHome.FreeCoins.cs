/*
 * Leads from a tap on the free-coins button to a reward and back to the pop-up. A tap collects the
 * plain award, opens the pop-up or asks for a rewarded ad, and the page hears its own request and
 * opens the ad player. An earned ad is collected, a failed one opens the pop-up, and a completed
 * reward is celebrated before the pop-up returns.
 */
using Carrom.Game.Progression;
using Carrom.Messages.FreeTask;
using Google.Protobuf.Collections;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Lobby;

// The free-coins button. The page collects what an ad has earned, whether the button or the pop-up asked for the ad.
public sealed partial class LobbyHome
{
    private const int FreeCoinsOperation = 32221;

    private static FreeTaskMgr FreeTasks => FreeTaskMgr.GetInstance();

    private bool IsFreeCoinsOfferDue => FreeTasks.CanPop() && CameFrom(ToMainScene.FrowWhere.SplashScene);

    private static void OpenFreeCoins(bool animatesLastReward = false)
    {
        if (!GlobalInfo.Instance.IsFreeCoinsPopuped)
        {
            PopupMgr.Instance.Open<FreeCoinsPopup>(new FreeCoinsData { bShowAni = animatesLastReward });
        }
    }

    private void OnFreeCoinsClick()
    {
        ButtonClickAudio.Instance.Play();
        OperateLogMgr.GetInstance().LogAction(FreeCoinsOperation);
        PlayerPrefsHelper.SetString(PlayerPrefKey.KEY_FREECOINS_POP_DONE_DATE, StoredTime.LaterDay(PlayerPrefsHelper.GetString(PlayerPrefKey.KEY_FREECOINS_POP_DONE_DATE)));
        LogEventHelper.LogEvent("FreeCoinsClick");
        // The award that needs no ad comes first. After it, an ad is asked for only while at least
        // one collection is left; with none left the pop-up opens instead.
        if (!FreeTasks.GetFreeCoinAwardInfo().Received)
        {
            FreeTasks.CollectFreeCoinAward();
        }
        else if (FreeTasks.GetCanCollectCount() < 1)
        {
            OpenFreeCoins();
        }
        else
        {
            E_NOTIFY_POP_REWARDADPLAYER.Post(
                new NotifyPopRewardADPlayerEventArgs { Scene = AdRewardedShowScenes.CoinShop, Unit = AdMobRewardedUnit.DEFAULT });
        }
    }

    private static void OnRewardedAdEarned(AdRewardedShowScenes scene)
    {
        // Rewarded ads of other scenes raise the same event and must not pay out free coins here.
        if (scene == AdRewardedShowScenes.CoinShop)
        {
            FreeTasks.CollectFreeAdCoinAward();
        }
    }

    private static void OnRewardedAdNotEarned(AdRewardedShowScenes scene)
    {
        if (scene == AdRewardedShowScenes.CoinShop)
        {
            OpenFreeCoins();
        }
    }

    private void OnFreeCoinsCollected(RepeatedField<AwardItem> rewards)
    {
        if (!GlobalInfo.Instance.IsFreeCoinsPopuped)
        {
            // OpenFreeCoins checks the flag again when the callback runs, so a pop-up opened in
            // the meantime is not doubled.
            FreeCoinsPopup.Congratulate(rewards, this, () => OpenFreeCoins(animatesLastReward: true));
        }
    }
}
