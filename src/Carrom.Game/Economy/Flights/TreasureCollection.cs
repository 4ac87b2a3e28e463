namespace Carrom.Game.Economy;

/// <summary>Makes a gain visible: a few pooled coins or gems burst out, dip, fly to the counter and sparkle there.</summary>
public abstract class TreasureCollection : AnonymityTweenBehaviour
{
    public const int DEFAULT_SORTING_ORDER = 23;

    /// <summary>How far a piece first drops, as a share of its way to the counter.</summary>
    private const float DipShare = 0.15f;

    private static readonly IReadOnlyDictionary<AmountTypeEnum, int> amountTypeNumDic =
        new Dictionary<AmountTypeEnum, int> { [AmountTypeEnum.Normal] = 6, [AmountTypeEnum.Lot] = 10 };

    private readonly Queue<FlyingTreasure> _idle = new();

    [Bind] private Node pool = null!;
    [Bind] private Ease easeType = Ease.InOutQuad;

    // World units to either side of the start.
    [Bind] private float spread = 0.6f;

    // Seconds.
    [Bind] private float maxDelayShowDuration = 0.5f;
    [Bind] private float toHalfwayDuration = 0.33f;
    [Bind] private float toTargetDuration = 1f;
    [Bind] private float endDuration = 0.5f;

    /// <summary>How many pieces a burst has.</summary>
    public enum AmountTypeEnum
    {
        Normal = 1,
        Lot = 2,
    }

    /// <summary>The seconds until the first piece can have finished.</summary>
    public float MinAnimDuration => toHalfwayDuration + toTargetDuration + endDuration;

    /// <summary>The seconds until every piece has finished.</summary>
    public float MaxAnimDuration => MinAnimDuration + maxDelayShowDuration;

    protected abstract string TemplateName { get; }

    protected abstract string SoundName { get; }

    /// <summary>
    /// Starts a burst between two world points. The pool is filled only when it is empty, so a burst can be smaller than asked.
    /// The action runs when the last piece to set off has finished.
    /// </summary>
    public void CollectCoins(
        Vector2 start,
        Vector2 end,
        AmountTypeEnum amountType = AmountTypeEnum.Normal,
        bool playAudio = true,
        Action? completeAction = null,
        int sortingOrder = DEFAULT_SORTING_ORDER)
    {
        int maxCoins = amountTypeNumDic[amountType];
        Node.TryGet<Canvas>()?.SortingOrder = sortingOrder < 1 ? DEFAULT_SORTING_ORDER : sortingOrder;
        if (_idle.Count == 0)
        {
            FillPool(maxCoins);
        }

        if (playAudio)
        {
            Node.GetOrAdd<SoundSource>().PlayOneShot(AssetBundleMgr.Load<SoundClip>(ABPathConst.AB_COMMON, SoundName));
        }

        for (int left = Math.Min(maxCoins, _idle.Count); left > 0; left--)
        {
            Fly(_idle.Dequeue(), start + new Vector2(Scatter(), Scatter()), end, left == 1 ? completeAction : null);
        }
    }

    private float Scatter() => Rng.Cosmetic.Between(-spread, spread);

    private void FillPool(int count)
    {
        var template = AssetBundleMgr.Load<Template>(ABPathConst.AB_COMMON, TemplateName);
        for (int i = 0; i < count; i++)
        {
            Rest(template.Instantiate<FlyingTreasure>(pool));
        }
    }

    private void Rest(FlyingTreasure piece)
    {
        piece.Node.Active = false;
        _idle.Enqueue(piece);
    }

    private void Fly(FlyingTreasure piece, Vector2 start, Vector2 end, Action? landed)
    {
        var node = piece.Node;
        node.Position = start;
        var dip = start with { Y = start.Y - (DipShare * Vector2.Distance(start, end)) };
        Track(Tween.Sequence()
            .AppendInterval(Rng.Cosmetic.Between(0f, maxDelayShowDuration))
            .AppendCallback(() => node.Active = true)
            .AppendCallback(piece.PlayFlyAnimation)
            .Append(node.MoveWorldTo(dip, toHalfwayDuration))
            .Append(node.MoveWorldTo(end, toTargetDuration, easeType))
            .AppendCallback(piece.PlayFlyEndAnimation)
            .AppendInterval(endDuration)
            .AppendCallback(landed)
            .OnComplete(() => Rest(piece)));
    }
}
