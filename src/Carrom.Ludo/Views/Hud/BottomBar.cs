/*
 * Runs the buttons below the board and the two rewards that ads give within a game: a magic die
 * and skipping the computer's turns. Bind must come first, since the frame check and the clicks
 * use the battle data it stores. A click starts an ad through its own RewardedAdRequest;
 * KeepWithTheGame saves the reward when the ad counts as watched, and a poll started by Bind picks
 * up the outcome and updates the screen. OnFrame follows whose turn it is.
 */
namespace Carrom.Ludo.Views;

/// <summary>The buttons under the board. It lives as long as its battle, so it also watches the turns.</summary>
public sealed class BottomBar : Component
{
    private const float AdPollSeconds = 0.1f;
    private const string ShortTip = "tips";
    private const string LongTip = "tips2";
    private const float TipMoveSeconds = 0.1f;
    private const float ShortTipSeconds = 3.25f;
    private const float LongTipSeconds = 10f;

    /// <summary>
    /// One request for each button, because a request holds a single outcome and the two must not
    /// take each other's.
    /// </summary>
    private readonly RewardedAdRequest _ShowAdsToSkipAI = new();
    private readonly RewardedAdRequest _ShowAdsToGetSatisifyDice = new();

    [Child("bar/btnRestart")] private Node _btnRestart = null!;
    [Child("bar/btnGetSix")] private Button _btnGetSix = null!;
    [Child("bar/btnGetSix/text_count")] private Label _textWatchCount = null!;
    [Child("bar/btnSkipAI")] private Button _btnSkipAI = null!;
    [Child("bar/btnSkipAI/img_ad")] private Node _skipAdMark = null!;
    [Child("bar/btnSkipAI/img_select")] private Node _skipTick = null!;
    [Child("bar/img_tips")] private Animator _ImageTps = null!;
    [Child("bar/img_tips/Text")] private Label _tipText = null!;

    private UISystem _hud = null!;
    private IBattleDataInterface _battleData = null!;
    private Tween? _sequence;
    private bool _hasShownSpeedTip;

    private bool IsOnline => _battleData.Mode == GameMode.Online;

    public void Bind(UISystem hud, IBattleDataInterface data)
    {
        (_hud, _battleData) = (hud, data);
        // Lifts the lower edge by the banner's height, so that the bar stands above it.
        Node.OffsetMin = new Vector2(0f, GameLayerView.BannerHeightOn(Node.Parent!));
        TransformManager.GetInstance().SetTransform(ViewName.GetSixButton, _btnGetSix.Node);
        _btnRestart.Active = !IsOnline;
        _textWatchCount.Text = $"{MagicDice.Left}";
        ShowSoloButtons();
        // A continued game may already have skipping on; this shows the tick and posts the event
        // for it too.
        ShowSkipping();
        Tween.Every(AdPollSeconds, () =>
        {
            CheckSkipAIAdResult();
            CheckGetSatisifyDiceNumberAdResult();
        }).OwnedBy(this);
    }

    /// <summary>Hears every chosen number; only a game's first is free.</summary>
    public void UpdateWatchNum(int die)
    {
        _textWatchCount.Text = $"{MagicDice.Left}";
        // From here on OnPlayAdToGetSix asks for an ad before it opens the dice.
        _battleData.IsMagicDiceFree = false;
    }

    public void PlayTipsAni(int x, string text, string state)
    {
        var bubble = _ImageTps.Node;
        bubble.Active = false;
        _tipText.Text = text;
        // Otherwise the last step of the earlier tip would hide the new one too soon.
        _sequence?.Kill();
        // The bubble moves while hidden, then shows. A short tip is gone after 0.1 + 3.25 = 3.35
        // seconds, a long one after 10.1.
        _sequence = Tween.Sequence().OwnedBy(bubble)
            .Append(bubble.MoveXTo(x, TipMoveSeconds))
            .AppendCallback(() =>
            {
                bubble.Active = true;
                _ImageTps.Play(state);
            })
            .AppendInterval(state == ShortTip ? ShortTipSeconds : LongTipSeconds)
            .AppendCallback(() => bubble.Active = false);
    }

    protected override void OnFrame()
    {
        _hud.CheckRealDicePosition();
        // ShowSoloButtons stands first because it also updates the buttons, which must happen on
        // each frame whatever the other tests say. A missing seat counts as not being a computer.
        if (!ShowSoloButtons() || IsOnline || CurrentSeat() is not { IsComputer: true })
        {
            return;
        }

        BattleViews.EnableGetSix(false);
        // The tip appears once in the life of this bar, and only while skipping is off and an ad
        // is ready to pay for it.
        if (!_hasShownSpeedTip && !_battleData.SkipComputer && AdsHelper.GetInstance().IsLoadReward())
        {
            _hasShownSpeedTip = true;
            PlayTipsAni(0, I18N.Text("speed"), LongTip);
        }
    }

    private SelectPlayerData? CurrentSeat() => _battleData.SeatOf(_battleData.ControllerId);

    /// <summary>Magic dice and skipping would be unfair between people; answers whether they are on offer.</summary>
    private bool ShowSoloButtons()
    {
        // Only joined people count: one person against three computers gives 1 and keeps the
        // buttons, two people give 2 and hide them. Online, the skip button stays hidden even
        // then.
        bool isSolo = _battleData.SelectPlayerList.Count(seat => seat is { IsJoined: true, IsComputer: false }) <= 1;
        _btnGetSix.Node.Active = isSolo;
        _btnSkipAI.Node.Active = isSolo && !IsOnline;
        return isSolo;
    }

    private void ShowSkipping()
    {
        _skipAdMark.Active = !_battleData.SkipComputer;
        _skipTick.Active = _battleData.SkipComputer;
        if (_battleData.SkipComputer)
        {
            E_SKIP_COMPUTER.Post();
        }
    }

    private void OnQuitClick() => _hud.OnBackHome();

    private void OnSettingClick() => _hud.OnGameSetting();

    private void OnRestartClick() => PanelQuitView.Ask(PopDialogType.ReplayGame);

    private void OnPlayAdToGetSix()
    {
        _btnGetSix.Node.Get<Animator>().Play("getsix_idle");
        if (MagicDice.Left <= 0)
        {
            return;
        }

        if (_battleData.IsMagicDiceFree)
        {
            OpenMagicDice();
        }
        else if (!_ShowAdsToGetSatisifyDice.TryShow(() => KeepWithTheGame(data => data.IsMagicDiceFree = true)))
        {
            // No ad could be shown, so one is requested now for a later press.
            AdsHelper.GetInstance().ClearRewardAdCallBack();
            AdsHelper.GetInstance().LoadRewardRightNow();
            Toasts.Show("no_ads");
        }
    }

    private void CheckGetSatisifyDiceNumberAdResult()
    {
        // Null means no news and false an ad that did not pay out; neither opens the dice.
        if (_ShowAdsToGetSatisifyDice.TakeOutcome() == true)
        {
            OpenMagicDice();
        }
    }

    /// <summary>
    /// After a watched ad the flag is already true, set by KeepWithTheGame, so the panel opens as
    /// free.
    /// </summary>
    private void OpenMagicDice() => UIManager.Instance.Open<PanelWatchAdRollDiceView>(UIName.WATCH_AD_DICE, _battleData.IsMagicDiceFree);

    private void OnPlayAdToSkipComputer()
    {
        if (_battleData.SkipComputer)
        {
            return;
        }

        if (_ShowAdsToSkipAI.TryShow(() => KeepWithTheGame(data => data.SkipComputer = true)))
        {
            // Stays off until CheckSkipAIAdResult has the outcome, which prevents a second request
            // meanwhile.
            _btnSkipAI.Interactable = false;
        }
        else
        {
            PlayTipsAni(0, I18N.Text("adtips"), ShortTip);
        }
    }

    // What a watched ad gives this game goes into the saved game as the ad reports it, so that a stop before it closes
    // leaves "Continue game" with it still to use: a magic die needs no second ad until it is chosen.
    private long KeepWithTheGame(Action<IBattleDataInterface> give)
    {
        give(_battleData);
        // Saved after the reward is applied, or the file would lack it.
        SavedGame.Keep(_battleData);
        // The request expects a record id; 0 says that the host owes nothing, as the reward lives
        // in the saved game.
        return 0;
    }

    private void CheckSkipAIAdResult()
    {
        // Both outcomes matter here, unlike for the dice: the button must come back even when the
        // ad paid nothing.
        if (_ShowAdsToSkipAI.TakeOutcome() is { } hasPaidOut)
        {
            _btnSkipAI.Interactable = true;
            _battleData.SkipComputer = hasPaidOut;
            ShowSkipping();
        }
    }
}
