/*
 * Draws the level, experience and award that MissionTreeMgr holds, and redraws them when its
 * events arrive. InitializePlayerInfo is the centre: it shows the values from before a waiting
 * gain, if there is one, and then has AddExperience animate up to the present ones. Two flags hold
 * things back: adding stops redraws during a gain, and missionTreeOpened leaves claims alone while
 * the tree is open. Set popParent before OnStart, which passes it on once.
 */
using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

/// <summary>The mission bar of the lobby and of a match's result: the level, its experience and the next award.</summary>
public sealed partial class MissionMainProgress : Component
{
    /// <summary>The <see cref="eWhere"/> of the lobby's bar.</summary>
    public const int InLobby = 0;

    private const int TreeOpenedOperation = 34071;

    private static readonly Vector2 TrackCentre = new(-5.5f, 2.4f);

    [Bind] public int originalSortingOrder = 2;
    [Bind] public int animatingSortingOrder = 9;
    [Bind] public float contentPos = -180f;
    [Bind] public float progressWidth = 336f;
    [Bind] public int eWhere = InLobby;

    /// <summary>The parent of the pop-ups that the bar opens.</summary>
    public Node? popParent;

    [Child(".")] private Canvas _canvas = null!;
    [Child("ImageBg")] private Node _background = null!;
    [Child("Content")] private Node _content = null!;
    [Child("Content/ImageProgressBg/ImageProgress")] private Image _fill = null!;
    [Child("Content/Exp/TMPValue")] private Label _experience = null!;
    [Child("Content/ImageLevel/TMPValue")] private Label _level = null!;
    [Child("Content/TaskTree_ProgresFX")] private Node _sparklingHead = null!;
    [Child("Content/ImageProgressHeadNormal")] private Node _restingHead = null!;
    [Child("Content/DoubleExp")] private MissionDoubleExp _doubleExp = null!;
    private bool missionTreeOpened;

    /// <summary>Whether a gain is being animated.</summary>
    public bool adding { get; private set; }

    private static MissionTreeMgr Missions => MissionTreeMgr.GetInstance();

    public void OnShown()
    {
        Node.Active = true;
        InitializePlayerInfo();
    }

    public void OnHidden() { }

    protected override void OnStart()
    {
        // Takes adding rather than false, so that a gain already begun through OnShown keeps the
        // bar in front.
        SetInFront(adding);
        OnShown();
        this.Listen(E_ON_MISSION_TREE_RESPONSED, InitializePlayerInfo);
        this.Listen(E_ON_MISSION_TREE_EXP_UPDATE, InitializePlayerInfo);
        this.Listen(E_ON_MISSION_TREE_PLAYER_UPDATE, AddExperience);
        this.Listen(E_ON_MISSION_TREE_CLOSED, OnMissionTreeClosed);
        this.Listen(E_ON_MISSION_TREE_AWARD_GOT, OnMissionTreeAwardGot);
        this.Listen(E_UI_ON_CONGRATULATIONS_CLOSED, OnCongratulationClosed);
        _content.AnchoredPosition = new Vector2(0f, contentPos);
        _doubleExp.popParent = popParent;
    }

    private void OnFillClick() => MissionTreeMgr.TestRequestUpdateExp();

    private void InitializePlayerInfo()
    {
        // Hides the bar while the manager has no progress with code 0, even if OnShown has just
        // activated it.
        Node.Active = Missions.IsReady();
        // A gain that arrives while another is being animated stays with the manager until a later
        // refresh.
        if (adding || (Missions.GetLastPlayerInfo() ?? Missions.GetPlayerInfo()) is not { } player)
        {
            return;
        }

        _levelUp.Node.Active = false;
        SetHeadSparkling(false);
        ShowValues(player);
        if (Missions.NeedAddExp())
        {
            AddExperience();
        }
    }

    private void ShowValues(TaskTreePlayerInfo player)
    {
        ShowLevel(player.CurrentLevel);
        ShowExperience(player.CurrentExp, player.NextLevelExp);
        ShowLevelAward(player.CurrentLevel + 1);
    }

    private void ShowLevel(int level) => _level.Text = "{0}".With(level);

    private void ShowExperience(float exp, int need)
    {
        _experience.Text = "{0}/{1}".With((int)exp, need);
        // The divisor need must be above zero. The head follows the fill around the track's
        // centre: at 0.25 of a width of 336 it lies 84 to the left, at x = -89.5.
        _fill.FillAmount = exp / need;
        var head = TrackCentre + new Vector2((_fill.FillAmount - 0.5f) * progressWidth, 0f);
        // Both heads move together, so swapping them in SetHeadSparkling causes no jump.
        _restingHead.LocalPosition = _sparklingHead.LocalPosition = head;
    }

    private void SetHeadSparkling(bool isSparkling) => (_sparklingHead.Active, _restingHead.Active) = (isSparkling, !isSparkling);

    private void SetInFront(bool isInFront)
    {
        // The award's canvas lies one above the bar's: with the default values 2 and 3 at rest, 9
        // and 10 in front.
        int order = isInFront ? animatingSortingOrder : originalSortingOrder;
        (_canvas.SortingOrder, _awardCanvas.SortingOrder) = (order, order + 1);
        _background.Active = isInFront;
    }

    private void OnMissionTreeClick()
    {
        ButtonClickAudio.Instance.Play();
        missionTreeOpened = true;
        OperateLogMgr.GetInstance().LogAction(TreeOpenedOperation, eWhere);
        MissionTreeBehaviour.OpenMissionTreeBehaviour(popParent);
    }

    private void OnMissionTreeClosed()
    {
        missionTreeOpened = false;
        // Awards may have been claimed while the tree was open, which OnMissionTreeAwardGot passed
        // over, so the bar is drawn anew.
        OnShown();
    }
}
