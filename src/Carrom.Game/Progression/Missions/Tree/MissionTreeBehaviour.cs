/*
 * Runs the mission tree's screen by joining the events of its cells to the mission manager, the
 * tips and the ads. A tapped award arrives as an event and becomes a request, and the reply comes
 * back as another event that congratulates the player and refreshes the cells. The back button
 * only asks for an interstitial, and the screen is destroyed when that ad's closed event arrives.
 * The other half of the class supplies the list's cells.
 */
using Carrom.Game.Economy;
using Carrom.Messages.TaskTree;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Progression;

/// <summary>The screen of the whole level track, on which awards are looked at and claimed.</summary>
public sealed partial class MissionTreeBehaviour : Component, IBackEventProcessor
{
    private const int RulesOpenedOperation = 34072;

    [Child("Canvas/List")] private RecyclingList _list = null!;
    [Child("Canvas/PoolParent")] private Node _poolParent = null!;
    [Child("Canvas/TopObject")] private Node _tipFlipLine = null!;
    private Node? lobbyPop;
    private MissionTipBehaviour? _tipAbove;
    private MissionTipBehaviour? _tipBelow;

    private static MissionTreeMgr Missions => MissionTreeMgr.GetInstance();

    /// <summary>
    /// The parent is kept for the windows opened later from here. Nothing is assigned when OpenOnce
    /// returns null.
    /// </summary>
    public static void OpenMissionTreeBehaviour(Node? parent) =>
        Dialogs.OpenOnce<MissionTreeBehaviour>(ABPathConst.AB_MISSION_TREE, "MissionTree", parent)?.lobbyPop = parent;

    public void OnBackKeyEnter() => OnBackClick();

    protected override void OnStart()
    {
        // SetUpList works out its scroll position from the list's height, so the room for the
        // banner has to be taken off first.
        FitAboveBanner();
        SetUpList();
        // The player's info may not have arrived when the screen starts, so the list is tried
        // again on each response.
        this.Listen(E_ON_MISSION_TREE_RESPONSED, SetUpList);
        this.Listen(E_ON_MISSION_TREE_OTHER_CLICK, HideTips);
        this.Listen(E_ON_MISSION_TREE_SHOW_TIP, ShowTip);
        this.Listen(E_ON_MISSION_TREE_AWARD_GOT, OnAwardGot);
        this.Listen(E_ON_MISSION_TREE_AWARD_CLICK, OnAwardClick);
        this.Listen(E_AD_ON_BANNER_SHOWN_HIDDEN, FitAboveBanner);
        this.Listen(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
        LogEventHelper.LogEvent("MissionTreeBehaviour_Start");
        BackEventMonitor.AddProcessor(this);
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.UserInfo);
    }

    protected override void OnDestroy() => BackEventMonitor.RemoveProcessor(this);

    private static void OnAwardClick(int level, bool inEndObject)
    {
        if (inEndObject)
        {
            Missions.RequestGetTaskTreeAllAward();
        }
        else
        {
            Missions.RequestGetTaskTreeAward(level);
        }
    }

    private void OnBackClick()
    {
        ButtonClickAudio.Instance.Play();
        AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.MissionTree, "MissionTree");
    }

    private Node Make([ContentName(ContentKind.Template, Bundle = ABPathConst.AB_MISSION_TREE)] string template) => AssetBundleMgr.Load<Template>(ABPathConst.AB_MISSION_TREE, template).Instantiate(_poolParent);

    private void OnAwardGot(GetTaskTreeAwardResp claim)
    {
        // The waiting sign goes away whatever the reply says, so a refused claim does not leave it
        // up.
        E_NOTIFY_WAITING_HIDDEN.PostAsync();
        if (claim.Code == 0)
        {
            MissionAwards.Congratulate(claim, lobbyPop);
            _list.RefreshCells();
        }
    }

    private void ShowTip(MissionTreeShowTipEventArgs tip)
    {
        if (tip.PropType == PropTypes.Chest)
        {
            return;
        }

        _tipAbove ??= Make("MissionTipTop").Get<MissionTipBehaviour>();
        _tipBelow ??= Make("MissionTipBottom").Get<MissionTipBehaviour>();
        // An award below the flip line gets its bubble above it, and one on or over the line gets
        // it below with the offset mirrored, so (30, 100) becomes (30, -100).
        bool hasRoomAbove = tip.TipParent.Position.Y < _tipFlipLine.Position.Y;
        var (bubble, offset) = hasRoomAbove ? (_tipAbove, tip.Position) : (_tipBelow, tip.Position.WithY(-tip.Position.Y));
        bubble.Show(tip.TipParent, tip.Content, offset);
    }

    private void HideTips()
    {
        // The bubbles are parked rather than destroyed, which also takes them out of cells that
        // the list will reuse. Before the first tip both are null and nothing happens.
        _tipAbove?.Node.SetParent(_poolParent);
        _tipBelow?.Node.SetParent(_poolParent);
    }

    private void FitAboveBanner() =>
        _list.Node.OffsetMin = _list.Node.OffsetMin.WithY(AdMgr.GetInstance().IsBannerShown() ? AdMgr.AdHeight : 0f);

    private void OnRulesClick()
    {
        ButtonClickAudio.Instance.Play();
        OperateLogMgr.GetInstance().LogAction(RulesOpenedOperation);
        MissionRulesPopWin.OpenMissionRules(lobbyPop);
    }

    /// <summary>
    /// The event covers interstitials of other scenes too, and those must not close this screen.
    /// </summary>
    private void OnInterstitialClosed(AdInterstitialShowScenes scene, string? parameter)
    {
        if (scene == AdInterstitialShowScenes.MissionTree)
        {
            E_ON_MISSION_TREE_CLOSED.PostAsync();
            Node.Destroy();
        }
    }
}
