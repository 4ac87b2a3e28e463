/*
 * Plays one loaded ad by way of a card from the network. Show uses the ad up at once and queues
 * Present, which reports either a failure or the opening, the impression and the revenue, in that
 * order; the card later reports the reward and the closing.
 */
namespace Carrom.Platform;

/// <summary>One loaded ad of the <see cref="LocalAdNetwork"/>.</summary>
internal sealed class LocalFullScreenAd(LocalAdNetwork network, AdKind kind) : IFullScreenAd
{
    private static readonly AdError CannotShow = new(1, "The ad cannot be shown.");
    private static readonly AdReward Reward = new("reward", 1);

    public event Action? Opened;

    public event Action<AdError>? FailedToShow;

    public event Action? ImpressionRecorded;

    public event Action<AdValue?>? Paid;

    public event Action? Closed;

    public bool CanShow { get; private set; } = true;

    public void Show(Action<AdReward>? earned = null)
    {
        // Read before CanShow is cleared, as the posted call runs later; a second Show thus gets
        // no card and ends in FailedToShow.
        bool isFresh = CanShow;
        CanShow = false;
        GameLoop.Current.Post(() => Present(isFresh ? network.TryOpenCard(kind) : null, earned));
    }

    public void Destroy() => CanShow = false;

    private void Present(AdCard? card, Action<AdReward>? earned)
    {
        if (card is null)
        {
            FailedToShow?.Invoke(CannotShow);
            return;
        }

        card.Closed += () => Closed?.Invoke();
        (card as RewardedAdCard)?.Earned += () => earned?.Invoke(Reward);
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(network.Revenue);
    }
}
