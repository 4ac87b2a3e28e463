/*
 * Plays the win as a chain of steps, each started by the end of the one before. Show fixes the
 * reward and drops the stars; each star reports its landing, and the last one starts the coin
 * payout or, without a reward, shows the buttons at once. After a payout the buttons wait for the
 * coins to finish flying. ShowButton then offers the next level, completion or another try, and
 * sets the flags that OnCloseClick logs by.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Modes;

/// <summary>Celebrates a success: its stars land, the coins for new ones fly to the counter, and then the way on is offered.</summary>
public sealed class PeakShotWinBehaviour : PeakShotPopBaseBehaviour
{
    private const float CountUpExtraSeconds = 0.2f;
    private const float ButtonsAfterFlightSeconds = 0.5f;

    private static readonly IReadOnlyList<float> StarWaitSeconds = [0.2f, 0.3f, 0.4f];

    /// <summary>
    /// Read only when there are no coins to show, by the number of stars, which must then be 1 to
    /// 3; any other number throws.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, string> textContentDic = new Dictionary<int, string>
    {
        [1] = "Peakshot_Better_luck",
        [2] = "Peakshot_Almost",
        [3] = "Peakshot_perfect_shot",
    };

    [Bind] private Node coinReward = null!;
    [Bind] private IndianNumberText coinRewardText = null!;
    [Bind] private Node nextButton = null!;
    [Bind] private Node completeButton = null!;
    [Bind] private Node closeButton = null!;
    [Bind] private Animator[] starAnimators = null!;
    [Bind] private CoinCollection coinCollection = null!;
    [Bind] private Node coinCollectionBegin = null!;
    [Bind] private Node imgUserCoin = null!;
    [Bind] private SoundClip winAudio = null!;
    [Bind] private SoundClip threeStarAudio = null!;
    [Bind] private LocalizationText contentText = null!;
    [Bind] private GetPassKeys getPassKeys = null!;
    [Bind] private SpawnConfetti confetti = null!;
    private long rewardNum;
    /// <summary>
    /// Counts landings, and the sequence goes on only when it equals StarNumInGame, so the window
    /// needs at least one star to reach its buttons.
    /// </summary>
    private int starAnimationEndNum;
    private bool isShowAgain;
    private bool getBetter;

    public int StarNumInGame { get; private set; }
    public int UnlockNextLevelId { get; private set; }

    private bool IsPerfect => StarNumInGame == PeakShotLevel.StarsPerLevel;

    public static void Open(Node? popParent, int levelId, int starNumInGame, int unlockNextId)
    {
        var window = Dialogs.Open<PeakShotWinBehaviour>(ABPathConst.AB_PEAKSHOT, "PeakShotWinPop", popParent);
        (window.PopParent, window.CurrLevelId) = (popParent, levelId);
        (window.StarNumInGame, window.UnlockNextLevelId) = (starNumInGame, unlockNextId);
    }

    public void OnNextClick()
    {
        if (!IsClosing)
        {
            PeakShotOperation.NextTapped.Log(Level.VersionId, CurrLevelId);
            // The streak grows only on the way to the next level; a retry from either window sets
            // it back to 0.
            GlobalInfo.Instance.PeakshotConsecutiveWins++;
            Dismiss(then: () => ToScene.ToPeakShotLevelScene(UnlockNextLevelId));
        }
    }

    public void OnComplete() => Dismiss(then: GoToPeakShotScene);

    public override void OnCloseClick()
    {
        // Both flags are set in ShowButton. If neither is set, the window was offering a newly
        // unlocked level.
        var operation = isShowAgain ? PeakShotOperation.ClosedWithoutRetry
            : getBetter ? PeakShotOperation.ClosedAfterImprovement
            : PeakShotOperation.ClosedAfterUnlock;
        operation.Log(getBetter ? Level.VersionId : null);
        OnComplete();
    }

    protected override void Show()
    {
        // Subscribed before the stars drop, since a missed landing would leave the count short and
        // the buttons hidden.
        this.Listen(E_PEAKSHOT_STAR_ANIMATION_END, OnStarAnimationEnd);
        DropStars();
        rewardNum = Mgr.GetLevelStarAwardCoins(CurrLevelId, Record.StarDiff, StarNumInGame);
        coinReward.Active = rewardNum > 0;
        contentText.Node.Active = rewardNum < 1;
        if (rewardNum > 0)
        {
            LoadRewardedAd();
            coinRewardText.SetNumber(rewardNum, "+");
            getPassKeys.Show();
        }
        else
        {
            contentText.SetTextKey(textContentDic[StarNumInGame]);
            getPassKeys.Hide();
        }

        Audio.Play(IsPerfect ? threeStarAudio : winAudio);
    }

    private void DropStars()
    {
        var sequence = Tween.Sequence().OwnedBy(this);
        // The waits add up in the sequence: three stars appear at 0.2, 0.5 and 0.9 seconds, two
        // stars at the first two of these. Pairing also stops at the shorter of the two lists.
        foreach (var (star, wait) in starAnimators.Zip(StarWaitSeconds).Take(StarNumInGame))
        {
            sequence.AppendInterval(wait).AppendCallback(() => star.Node.Active = true);
        }
    }

    private void OnStarAnimationEnd()
    {
        if (++starAnimationEndNum != StarNumInGame)
        {
            return;
        }

        if (IsPerfect)
        {
            confetti.Spawn();
        }

        if (rewardNum < 1)
        {
            ShowButton();
        }
        else
        {
            CollectCoins();
        }
    }

    private void CollectCoins()
    {
        var wallet = UserAssetMgr.GetInstance();
        // Must be read before the payment, as the counter starts from the old balance.
        long before = wallet.CoinNum;
        Mgr.PayStarCoins(Record);
        PeakShotOperation.StarCoinsPaid.Log(Level.VersionId, CurrLevelId, rewardNum);
        coinCollection.CollectCoins(coinCollectionBegin.Position, imgUserCoin.Position);

        // Queued behind the wallet's own notice, which would show the new balance before the coins have arrived.
        var (shortest, longest) = (coinCollection.MinAnimDuration, coinCollection.MaxAnimDuration);
        E_NOTIFY_COIN_UPDATE.PostAsync(before, 0f, 0f);
        // The count-up waits for the first coin and outlasts the last. With flights of 1.0 to 1.6
        // seconds it starts at 1.0, takes 0.8 and ends at 1.8, ahead of the buttons at 2.1.
        E_NOTIFY_COIN_UPDATE.PostAsync(wallet.CoinNum, longest - shortest + CountUpExtraSeconds, shortest);
        Tween.Delay(longest + ButtonsAfterFlightSeconds, () =>
        {
            ShowButton();
            if (AppReviewMgr.GetInstance().NeedTryAppReview())
            {
                StartRoutine(AppReviewMgr.GetInstance().RequestAppReview());
            }
        }).OwnedBy(this);
    }

    private void ShowButton()
    {
        closeButton.Active = true;
        // The order sets the priority: an unlocked level comes before a better result, and a retry
        // is offered only when there is neither. An id below 1 means that nothing was unlocked.
        if (UnlockNextLevelId >= 1)
        {
            PeakShotOperation.ImprovementShown.Log();
            nextButton.Active = true;
        }
        else if (Record.IsGetBetter())
        {
            PeakShotOperation.ImprovementShown.Log();
            completeButton.Active = getBetter = true;
        }
        else
        {
            PeakShotOperation.RetryOfferedAfterWin.Log(CurrLevelId, StarNumInGame);
            isShowAgain = true;
            // Fetches the price only now, so the coin handlers of the base class have nothing to
            // charge until this point.
            ShowAgainButton();
        }
    }
}
