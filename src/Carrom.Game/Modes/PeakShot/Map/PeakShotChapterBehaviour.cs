/*
 * Fills a chapter card from the level data and the player's records. Load instantiates the
 * template, hands over popParent and runs ReLoad, which takes the manager from PeakShotContext,
 * stores the lock state, lets Dress set picture, title and height, and lets LoadLevels place the
 * buttons. popParent has to be set before ReLoad, because new buttons receive it as they are made.
 * Without a current manager or its level index, ReLoad leaves the card unchanged.
 */
using Carrom.Game.Protocol;
using Carrom.Messages.PeakLevels;

namespace Carrom.Game.Modes;

/// <summary>A chapter's card on the map: its picture, title, stars and a grid of level buttons.</summary>
public sealed class PeakShotChapterBehaviour : Component
{
    private const float OneRowHeight = 300f;
    private const float HeightPerRow = 192f;
    private const float FirstRowY = -180f;
    private const float RowPitch = 190f;

    private static readonly IReadOnlyList<float> ColumnX = [-236f, -78.6f, 78.6f, 236f];

    /// <summary>
    /// Indexed by grid position, not by level id. It only grows: after a reload with fewer levels
    /// the surplus buttons stay here, hidden, for later use.
    /// </summary>
    private readonly List<PeakShotLevelItemBehaviour> levelIndexCacheDic = [];

    [Bind] private Node lockImg = null!;
    [Bind] private Image unlockImg = null!;
    [Bind] private Label nameText = null!;
    [Bind] private Label starsText = null!;
    [Bind] private Node levelParent = null!;
    private Node popParent = null!;

    public bool IsLock { get; private set; }
    public ChapterInfo? CurrChapter { get; private set; }
    public Dictionary<int, PeakShotLevelItemBehaviour> levelDic { get; } = [];

    /// <summary>Makes a card as tall as its levels need; a chapter without levels gets none.</summary>
    public static PeakShotChapterBehaviour? Load(Node parent, Chapter? chapter, Node popParent)
    {
        if (chapter is not { Levels.Count: > 0 })
        {
            return null;
        }

        var card = AssetBundleMgr.Load<Template>(ABPathConst.AB_PEAKSHOT, "PeakShotChapter").Instantiate<PeakShotChapterBehaviour>(parent);
        card.popParent = popParent;
        card.ReLoad(chapter);
        return card;
    }

    public void ReLoad(Chapter chapter)
    {
        // IsChapterLocked reads the chapter's first level, so an empty chapter must be turned away
        // here as well as in Load.
        if (PeakShotContext.Current is { PeakShotLevel: { } index } mgr && chapter.Levels.Count > 0)
        {
            CurrChapter = index.GetChapterInfo(chapter.Id);
            IsLock = mgr.IsChapterLocked(chapter);
            Dress(chapter);
            LoadLevels(mgr, chapter);
        }
    }

    /// <summary>A card loads at once, so there is at most an animation to stop.</summary>
    public void StopLoad() => this.KillTweens();

    private void Dress(Chapter chapter)
    {
        var bundle = AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_PEAKSHOT);
        unlockImg.Sprite = bundle.TryLoad<Sprite>("carrom_peakshot_chapter_bg" + chapter.Frame) ?? unlockImg.Sprite;
        nameText.Text = chapter.Name;
        // Reads IsLock and CurrChapter, so ReLoad must set both before calling Dress. A chapter
        // with no predecessor shows no lock.
        lockImg.Active = IsLock && CurrChapter is { PreviousChapterId: not 0 };
        // The integer division counts the rows after the first: 4 levels give 3 / 4 = 0 and a
        // height of 300, 5 give 1 and 492, 9 give 2 and 684.
        Node.Size = Node.Size.WithY(OneRowHeight + ((chapter.Levels.Count - 1) / ColumnX.Count * HeightPerRow));
    }

    private void LoadLevels(IPeakShotMgr mgr, Chapter chapter)
    {
        // The loop below shows just the buttons it needs, so those left from a longer chapter have
        // to be hidden first.
        levelIndexCacheDic.ForEach(button => button.Node.Active = false);
        levelDic.Clear();
        int stars = 0;
        // Levels without a LevelInfo drop out before Index numbers the rest, so the grid has no
        // gaps.
        foreach (var (position, level) in chapter.Levels.Select(level => mgr.PeakShotLevel?.GetLevelInfo(level.Id)).OfType<LevelInfo>().Index())
        {
            stars += mgr.RecordOf(level.Level.Id)?.S ?? 0;
            // Position 5 gives row 1 and column 1, hence x = -78.6 and y = -180 - 190 = -370.
            var (row, column) = Math.DivRem(position, ColumnX.Count);
            var button = levelDic[level.Level.Id] = ButtonAt(position, level);
            button.Node.Active = true;
            button.Node.LocalPosition = new Vector2(ColumnX[column], FirstRowY - (row * RowPitch));
        }

        starsText.Text = "{0}/{1}".With(stars, chapter.Levels.Count * PeakShotLevel.StarsPerLevel);
    }

    private PeakShotLevelItemBehaviour ButtonAt(int position, LevelInfo level)
    {
        // Positions arrive as 0, 1, 2 and so on, so one beyond the list equals its Count and the
        // added button lands at exactly that index.
        if (position < levelIndexCacheDic.Count)
        {
            levelIndexCacheDic[position].ReLoad(level);
        }
        else
        {
            levelIndexCacheDic.Add(PeakShotLevelItemBehaviour.Load(levelParent, level, popParent));
        }

        return levelIndexCacheDic[position];
    }
}
