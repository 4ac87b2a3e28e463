using Carrom.Game.Protocol;

namespace Carrom.Game.Modes;

/// <summary>A level's button on the map: locked, open, or done with its stars.</summary>
public sealed class PeakShotLevelItemBehaviour : Component
{
    private static readonly Color OngoingOutline = Color.FromBytes(110, 60, 21, 255);
    private static readonly Color CompletedOutline = Color.FromBytes(0, 97, 134, 255);
    private static readonly Color LockedOutline = Color.FromBytes(63, 54, 42, 255);

    [Bind] private Node[] brightStars = null!;
    [Bind] private Label levelText = null!;
    [Bind] private Node lockImg = null!;
    [Bind] private Node completedImg = null!;
    [Bind] private Node ongoingImg = null!;
    [Bind] private Node enterButton = null!;
    private Node? popParent;
    private LevelProgressDo? currLevelProgressDo;

    public LevelInfo? CurrLevelInfo { get; private set; }

    /// <summary>Makes a button that has no level yet.</summary>
    public static PeakShotLevelItemBehaviour Load(Node parent) =>
        AssetBundleMgr.Load<Template>(ABPathConst.AB_PEAKSHOT, "PeakShotLevelItem").Instantiate<PeakShotLevelItemBehaviour>(parent);

    public static PeakShotLevelItemBehaviour Load(Node parent, LevelInfo levelInfo, Node popParent)
    {
        var button = Load(parent);
        button.popParent = popParent;
        button.ReLoad(levelInfo);
        return button;
    }

    public void ReLoad(LevelInfo levelInfo)
    {
        CurrLevelInfo = levelInfo;
        currLevelProgressDo = PeakShotContext.Current?.OpenRecord(levelInfo);
        Node.Name = $"Level{levelInfo.Level.Id}";
        levelText.Text = $"{levelInfo.IndexInChapter}";
        Fresh();
    }

    /// <summary>A first play, and a free one of the very first level, start at once; any other asks in the retry window.</summary>
    public void OnLevelClick()
    {
        if (CurrLevelInfo?.Level.Id is not { } id || PeakShotContext.Current is not { } mgr)
        {
            return;
        }

        ButtonClickAudio.Instance.Play();
        var record = mgr.EnsureRecord(id);
        bool needsNoAsking = record.B == 0 || id == mgr.PeakShotLevel?.GetFirstLevel()?.Id;
        // A retry that an ad paid for before a stop is not asked for again.
        if (mgr.AgainCostOf(record) is not { } cost || (cost.TryCostType == LevelPrices.Free && needsNoAsking) || PeakShotMgr.IsRetryPaidByAd(record))
        {
            ToScene.ToPeakShotLevelScene(id);
        }
        else
        {
            PeakShotAgainBehaviour.Open(popParent, PeakShotAgainBehaviour.AgainSceneEnum.PeakShot, id);
        }
    }

    private void Fresh()
    {
        bool isOpen = currLevelProgressDo is not null;
        int stars = currLevelProgressDo?.S ?? 0;
        enterButton.Active = isOpen;
        lockImg.Active = !isOpen;
        ongoingImg.Active = isOpen && stars < 1;
        completedImg.Active = stars >= 1;
        levelText.OutlineColor = !isOpen ? LockedOutline : stars < 1 ? OngoingOutline : CompletedOutline;
        PeakShotScreens.ShowStars(brightStars, stars);
    }
}
