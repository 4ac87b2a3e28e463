/*
 * Sets up the Lucky7 screen, ties its events together and handles leaving it. OnCreate gathers the
 * cards and record items and subscribes the handlers, which must happen before OnStart lays out
 * the bet on those cards. From then on events drive the screen, both from its own dice and clips
 * and from the ads and the gem exchange. Leaving takes two steps: the back button asks for an
 * interstitial, and the scene changes when that one closes. OnDestroy pays any winnings still
 * owed.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Modes;

/// <summary>The Lucky7 screen: pick a range, raise the bet, roll. It takes the stake and pays the winnings.</summary>
public sealed partial class Lucky7Behaviour : AnonymityTweenBehaviour, IBackEventProcessor
{
    private const float TipSeconds = 5f;

    [Child("PopParent")] private Node _popParent = null!;
    [Child("Canvas/Title")] private Animator _title = null!;
    [Child("Canvas/GameEntrance/Button/Thumb")] private Node _playThumb = null!;
    [Child("Canvas/Free")] private Lucky7FreePlay _freePlay = null!;
    [Child("Canvas/Audios/EnterAudio")] private SoundSource _enterAudio = null!;
    [Child("Canvas/Audios/BgLoopAudio")] private SoundSource _bgLoopAudio = null!;
    /// <summary>
    /// Tells the interstitial on leaving from the one after a win, as both use the same placement.
    /// It stays set once back has been pressed.
    /// </summary>
    private bool _isBackClick;

    /// <summary>
    /// Set by the guide while it is shown; it decides whether presses are logged under the guided
    /// ids.
    /// </summary>
    public bool IsGuide { get; set; }

    /// <summary>
    /// The guide lifts BetItems out of this node and later puts it back here.
    /// </summary>
    [Child("Canvas/BetItemsWapper")]
    public Node BetItemsWapper { get; private set; } = null!;

    [Child("Canvas/BetItemsWapper/BetItems")]
    public Node BetItems { get; private set; } = null!;

    /// <summary>
    /// The home of the play button, to which the guide returns it after lifting it above the mask.
    /// </summary>
    [Child("Canvas/GameEntrance")]
    public Node GameEntrance { get; private set; } = null!;

    [Child("Canvas/GameEntrance/Button")]
    public Node PlayButton { get; private set; } = null!;

    private static OperateLogMgr OperateLog => OperateLogMgr.GetInstance();

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    /// <summary>Does nothing: <see cref="Lucky7Guide"/> starts by itself.</summary>
    public void BeginGuide() { }

    public void ShowPlayButtonThumb() => _playThumb.Active = true;

    public void HidePlayButtonThumb() => _playThumb.Active = false;

    public void OnBackKeyEnter() => OnBackClick();

    protected override void OnCreate()
    {
        // Each card needs a range of its own, because ToDictionary throws on a duplicate key.
        _lucky7BetItemDic = BetItems.AllInChildren<Lucky7BetItem>().ToDictionary(item => item.CurrBetRangeEnum);
        _lucky7RecordItemList = [.. _rollRecord.AllInChildren<Lucky7RecordItem>()];
        this.Listen(E_LUCKY_7_ON_SELECTED, OnSelected);
        this.Listen(E_LUCKY_7_REQUEST_ROLL_COMPLETED, OnRollCompleted);
        this.Listen(E_LUCKY_7_GAME_ON_RESULT, OnDiceLanded);
        this.Listen(E_LUCKY_7_ON_WIN_ANIMATION_END, OnWinAnimationEnd);
        // A loss pays nothing and shows no interstitial, so its clip only has to be hidden.
        this.Listen(E_LUCKY_7_ON_LOSE_ANIMATION_END, () => _loseAnimator.Node.Active = false);
        this.Listen(E_LUCKY_7_GAME_ON_EXIT, OnTrayGone);
        // Coins bought with gems resume the play press, which goes through all its checks again,
        // including the balance.
        this.Listen<GemExchangeCoins.SceneEnum>(E_NETWORK_LOBBY_GEM_EXCHANGE_COINS, _ => OnPlayClick());
        this.Listen(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnAdEarned);
    }

    protected override void OnStart()
    {
        LogEventHelper.LogEvent("Lucky7Behaviour_Start");
        _bgLoopAudio.Play();
        LayOutBet();
        _enterAudio.Play();
        AdMgr.GetInstance().LoadRewardedAd(AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.Lucky7);
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.Lucky7);
        // Cleared before adding, so that processors left by an earlier screen do not also answer
        // the back key.
        BackEventMonitor.ClearProcessors();
        BackEventMonitor.AddProcessor(this);
    }

    protected override void OnDestroy()
    {
        // The stake is gone already, so leaving or quitting in mid-roll must not cost the win.
        PayWinnings();
        base.OnDestroy();
    }

    private static void ShowInterstitial() =>
        AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.Lucky7);

    /// <summary>
    /// The name tells which intro clip has ended, and the second clip takes over from it. The
    /// free-play button is first brought up to date when the dice intro ends.
    /// </summary>
    private void OnIntroEvent(string name)
    {
        if (name == "Lucky7Title1End")
        {
            _title.Play("Lucky7Title2");
        }
        else if (name == "Lucky7Dice1End")
        {
            _freePlay.Refresh();
            PlayButton.Get<Animator>().Play("Lucky7Dice2");
        }
    }

    private void OnHelpClick()
    {
        OperateLog.LogAction(Lucky7Operations.Help);
        E_LUCKY_7_NEED_GUIDE.Post();
    }

    private void OnRuleClick()
    {
        OperateLog.LogAction(Lucky7Operations.Rules);
        ButtonClickAudio.Instance.Play();
        Lucky7RulePopWin.Open(_popParent);
    }

    private void OnBackClick()
    {
        ButtonClickAudio.Instance.Play();
        _isBackClick = true;
        // The scene is not changed here; that waits for OnInterstitialClosed.
        ShowInterstitial();
    }

    private void OnInterstitialClosed(AdInterstitialShowScenes placement, string? param)
    {
        // Both tests are needed: without the flag, closing the interstitial after a win would
        // throw the player out of the screen.
        if (placement == AdInterstitialShowScenes.Lucky7 && _isBackClick)
        {
            ToScene.ToMainScene(new ToMainScene { frowWhere = ToMainScene.FrowWhere.Lucky7 });
        }
    }
}
