/*
 * Dims the match result, opens the wheel over it once the fade has finished, and removes itself
 * when the wheel reports that its unloading has ended. In between it links the wheel to the
 * rewarded ad player: a play request opens the player, and an earned, closed or failed ad goes
 * back to the wheel as an event carrying the ad type of the last request. Wheel and overlay talk
 * through these events, so a change to one of them has to be made on both sides.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Protocol;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Modes;

/// <summary>Dims a won match's result, holds the settlement wheel and its rewarded ad, and says when they are gone.</summary>
public sealed class UserSettlementSpinBehaviour : Component
{
    private const float DimAlpha = 0.8f;
    private const float FadeSeconds = 0.16f;

    [Child(".")] private Canvas _canvas = null!;
    [Child(".")] private Animator _animation = null!;
    [Child("SpinContent")] private Node _spinContent = null!;
    [Child("Background")] private Image _background = null!;
    private Node _popParent = null!;
    private int _adType;

    public string BoutId { get; private set; } = "";

    public UserSettlementSpinInfo? CurrUserSettlementSpinInfo { get; private set; }

    public OnlinePrize OnlinePrize { get; private set; } = null!;

    public static void Open(Node parent, string boutId, OnlinePrize onlinePrize)
    {
        var overlay = Dialogs.Open<UserSettlementSpinBehaviour>(ABPathConst.AB_SPINNER, "SettlementSpin", parent);
        (overlay._popParent, overlay.BoutId, overlay.OnlinePrize) = (parent, boutId, onlinePrize);
        // Load uses OnlinePrize at once and passes the other values on, so the fields have to be
        // filled first.
        overlay.Load();
    }

    protected override void OnStart()
    {
        LogEventHelper.LogEvent("SettlementSpinOpen");
        this.Listen<UserSpinUnloadEndEventArgs>(E_UI_ON_USER_SPIN_UNLOAD_END, _ => Exit());
        this.Listen<int>(E_NOTIFY_USER_SPIN_PLAY_AD, PlayAd);
        this.Listen<AdRewardedShowScenes>(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnAdEarned);
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_CLOSED, OnAdMissed);
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_FAILED, OnAdMissed);
    }

    private void Load()
    {
        // One above this canvas, so that the prize stays in front of the dimmed background.
        OnlinePrize.OverrideSorting(_canvas.SortingOrder + 1);
        CurrUserSettlementSpinInfo = UserSpinMgr.GetInstance().UserSettlementSpinInfo;
        // Null until UserSpinMgr has drawn a first wheel.
        if (CurrUserSettlementSpinInfo is not { } info)
        {
            Exit();
            return;
        }

        AdMgr.GetInstance().LoadRewardedAd(AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.LuckySpin);
        FadeBackground(DimAlpha, () => NormalUserSettlementSpin.Open(_spinContent, _popParent, info, _animation, BoutId, OnlinePrize));
    }

    private void FadeBackground(float alpha, Action then)
    {
        // Stops a fade that is still running, so that two tweens do not pull the alpha in
        // different directions.
        _background.KillTweens();
        _background.FadeTo(alpha, FadeSeconds).OnComplete(then);
    }

    private void PlayAd(int adType)
    {
        // Kept because the ad player's events do not carry it, while the wheel checks it in each
        // answer.
        _adType = adType;
        RewardADPlayerBehaviour.Open(_popParent, AdRewardedShowScenes.LuckySpin);
    }

    private void OnAdEarned(AdRewardedShowScenes scene)
    {
        // An ad earned in another scene must not pay for this wheel.
        if (scene != AdRewardedShowScenes.LuckySpin)
            return;

        LogEventHelper.LogEvent("SettlementSpinRewardADEarned");
        E_NOTIFY_USER_SPIN_AD_EARNED.Post(_adType);
    }

    // A player's first wins pay even without the ad.
    private void OnAdMissed()
    {
        // The limit itself still counts: at a limit of 3, a player with 3 wins is paid, and one
        // with 4 gets the closed event, which brings the wheel's buttons back.
        if (UserAssetMgr.GetInstance().WinBout <= AdditionConfigMgr.GetInstance().SettlementSpinAllowNoAdLoadedWinBout)
            OnAdEarned(AdRewardedShowScenes.LuckySpin);
        else
            E_NOTIFY_USER_SPIN_AD_CLOSED.Post(_adType);
    }

    private void Exit()
    {
        if (_background.Alpha > 0f)
            FadeBackground(0f, Close);
        else
            Close();
    }

    private void Close()
    {
        E_NOTIFY_SETTLEMENT_SPIN_CLOSED.Post();
        Node.Destroy();
    }
}
