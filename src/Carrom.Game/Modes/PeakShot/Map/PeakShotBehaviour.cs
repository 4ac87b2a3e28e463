/*
 * Builds the map once the manager is ready and then leads the player on to a level. OnStart reads
 * where the player came from and schedules BuildWhenReady, which the manager's completion event
 * calls too; the first call that finds the manager ready starts Build. Build publishes the manager
 * in PeakShotContext, adds the chapter cards frame by frame, restores the scroll position and ends
 * with either the tutorial or AutoOpen. OnFrame keeps the scroll position in GlobalInfo, where the
 * next visit finds it.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Messages.PeakLevels;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Modes;

/// <summary>The PeakShot map: the chapters of the season, one below the other.</summary>
public sealed class PeakShotBehaviour : Component, IBackEventProcessor
{
    private const float BuildDelaySeconds = 0.1f;
    private const float AutoOpenDelaySeconds = 0.2f;
    private const float CardGap = 25f;
    private const float BottomMargin = 150f;
    private const int RulesIndent = 52;

    /// <summary>
    /// Cards by chapter id. Stack takes an empty dictionary as the sign of the first card, so a
    /// card has to be stacked before it is added.
    /// </summary>
    private readonly Dictionary<int, PeakShotChapterBehaviour> chapterDic = [];

    [Bind] private Label totalStarsText = null!;
    [Bind] private ScrollView scrollView = null!;
    [Bind] private Node scrollContent = null!;
    [Bind] private Node popParent = null!;
    [Bind] private Node tutorialCanvas = null!;
    [Child("Canvas/top/ButtonBack")] private Button _backButton = null!;
    /// <summary>
    /// Filled in by NeedGuide in TryShowTutorial, which must have run before OnTutorialClick uses
    /// it.
    /// </summary>
    private int peakShotTutorialLevelId;
    private int autoOpenLevelId;
    /// <summary>
    /// The lower edge of the last card, measured down from the top of the content.
    /// </summary>
    private float cumHeight;
    private bool _hasBuilt;

    private static PeakShotMgr Mgr => PeakShotMgr.GetInstance();

    public void OnBackKeyEnter() => OnBackClick();

    public void OnBackClick()
    {
        ButtonClickAudio.Instance.Play();
        PeakShotScreens.ToLobby();
    }

    public void OnShopClick()
    {
        ButtonClickAudio.Instance.Play();
        PeakShotScreens.ToLobby(ToMainScene.ToWhere.LobbyShop);
    }

    public void OnRulesClick()
    {
        ButtonClickAudio.Instance.Play();
        string rules = string.Join(
            "\r\n" + new string(' ', RulesIndent),
            I18nMgr.Text("Peakshot_Rules_Target"),
            I18nMgr.Text("Peakshot_Rules_Centre"),
            I18nMgr.Text("Peakshot_Rules_History"));
        InfoNotice.Open(popParent, I18nMgr.Text("Peakshot_Rules"), rules);
    }

    public void OnTutorialClick()
    {
        ButtonClickAudio.Instance.Play();
        // The level's board turns back at once if it finds no record, so there has to be one
        // before the scene changes.
        Mgr.EnsureRecord(peakShotTutorialLevelId);
        ToScene.ToPeakShotLevelScene(peakShotTutorialLevelId, enableGuide: true);
    }

    protected override void OnCreate() => _backButton.OnClick.Add(OnBackClick);

    protected override void OnStart()
    {
        LogEventHelper.Direct.Events.LogEvent("PeakShotBehaviour_Start");
        BackEventMonitor.ClearProcessors();
        BackEventMonitor.AddProcessor(this);
        this.Listen(E_NOTIFY_PEAKSHOT_INITIALIZE_COMPLETED, (PeakShotInitializeCompletedEventArgs _) => BuildWhenReady());
        this.Listen(E_AD_ON_BANNER_SHOWN_HIDDEN, ClearBanner);

        var arrival = SceneDataTunnel.Instance.PullData<ToPeakShotScene>();
        // Without arrival data the id is 0, which AutoOpen takes to mean that no level was asked
        // for.
        autoOpenLevelId = arrival?.autoOpenLevelId ?? 0;
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.PeakShot);
        if (arrival?.frowWhere == ToPeakShotScene.FromWhere.PeakShotLevelScene)
        {
            PeakShotOperation.BackOnMap.Log();
            AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.PeakShot, "OnPeakShotLevelExit");
        }

        Tween.Delay(BuildDelaySeconds, BuildWhenReady).OwnedBy(this);
        ClearBanner();
    }

    protected override void OnFrame()
    {
        // An offset of 0 is not stored, because the list stands there before RestoreScroll has
        // run, and storing it would wipe out the position kept from the last visit.
        if (scrollView.Offset.Y != 0f && Mgr.IsReady() && Mgr.PeakShotSeason is { } season)
        {
            GlobalInfo.Instance.peakShotSeasonVersionScrollViewY = (season.CurrentVersion, scrollView.Offset.Y);
        }
    }

    protected override void OnDestroy() => BackEventMonitor.RemoveProcessor(this);

    /// <summary>
    /// Lifts the lower edge of the list by the height of the banner while one is shown, and lowers
    /// it to 0 again when it is gone.
    /// </summary>
    private void ClearBanner() =>
        scrollView.Node.OffsetMin = scrollView.Node.OffsetMin.WithY(AdMgr.GetInstance().IsBannerShown() ? AdMgr.AdHeight : 0f);

    // Both the delay and the end of the manager's start-up lead here, in either order.
    private void BuildWhenReady()
    {
        if (_hasBuilt || !Mgr.IsReady())
        {
            return;
        }

        _hasBuilt = true;
        if (Mgr.PeakShotLevel is { } levels)
        {
            StartRoutine(Build(levels.LevelDataInfo));
        }
        else
        {
            OnBackClick();
        }
    }

    private IEnumerable<Yield> Build(LevelData data)
    {
        scrollContent.Active = true;
        totalStarsText.Text = $"{Mgr.PeakShotProgress?.GetCollectedStars()}";
        if (data.Chapters.Count == 0)
        {
            yield break;
        }

        // The board of a level takes its manager from this context and goes to the lobby without
        // it. It is set before the first card because cards already stand on screen while later
        // ones are loading.
        PeakShotContext.Set(Mgr);
        foreach (var chapter in data.Chapters)
        {
            if (PeakShotChapterBehaviour.Load(scrollContent, chapter, popParent) is { } card)
            {
                Stack(card.Node);
                // If a chapter id occurs twice, both cards are on the map but only the first can
                // be found by AutoOpen.
                chapterDic.TryAdd(chapter.Id, card);
                yield return Yield.NextFrame;
            }
        }

        RestoreScroll();
        if (!TryShowTutorial())
        {
            Tween.Delay(AutoOpenDelaySeconds, AutoOpen).OwnedBy(this);
        }

        GlobalInfo.Instance.PeakshotConsecutiveWins = 0;
    }

    private void Stack(Node card)
    {
        // Positions refer to the middle of a card, downwards being negative. Cards of 300 and 200
        // units get y = -150 and, after the gap of 25, y = -425; cumHeight is then 525, and
        // RestoreScroll makes the content 675 high.
        float top = chapterDic.Count == 0 ? 0f : cumHeight + CardGap;
        card.AnchoredPosition = new Vector2(0f, -(top + (card.Size.Y / 2f)));
        cumHeight = top + card.Size.Y;
    }

    private void RestoreScroll()
    {
        scrollContent.Size = scrollContent.Size.WithY(cumHeight + BottomMargin);
        var (version, scrollY) = GlobalInfo.Instance.peakShotSeasonVersionScrollViewY;
        // A position kept from another season is ignored, and so is any position when there is no
        // season to compare with.
        if (version == Mgr.PeakShotSeason?.CurrentVersion)
        {
            scrollView.Offset = new Vector2(0f, scrollY);
        }
    }

    private bool TryShowTutorial()
    {
        if (!Mgr.NeedGuide(out peakShotTutorialLevelId))
        {
            return false;
        }

        PeakShotOperation.MapGuideShown.Log(0);
        tutorialCanvas.Active = true;
        // Players on this plan go straight into the tutorial level without having to tap.
        if (NewUserABFlow.GetInstance().GetPlan() == (int)NewUserABFlow.NewUserPlanEnum.ToPeakShot)
        {
            OnTutorialClick();
        }

        return true;
    }

    private void AutoOpen()
    {
        if (autoOpenLevelId <= 0)
        {
            TrialDialogs.OpenIfEnded(popParent);
        }
        else if (Mgr.RecordOf(autoOpenLevelId) is { U: 1 } && Mgr.PeakShotLevel?.GetLevelInfo(autoOpenLevelId) is { } level)
        {
            // A chapter or level that has no card on the map is passed over silently. Otherwise
            // this acts as a tap on the level would.
            chapterDic.GetValueOrDefault(level.ChapterId)?.levelDic.GetValueOrDefault(autoOpenLevelId)?.OnLevelClick();
        }
    }
}
