namespace Carrom.Ludo.Views;

/// <summary>Shows a rewarded ad and keeps its outcome until the screen that asked comes for it.</summary>
internal sealed class RewardedAdRequest
{
    private EnumAdResult _outcome;

    /// <summary>The host's record of what the last watched ad owes, where <see cref="TryShow"/> was told how to owe it; else 0.</summary>
    public long OwedId { get; private set; }

    /// <summary>
    /// False if no ad is loaded. <paramref name="owe"/>, if given, records with the host what the reward owes the moment
    /// the ad reports that it was watched, and answers the record's <see cref="OwedId"/>.
    /// </summary>
    public bool TryShow(Func<long>? owe = null)
    {
        OwedId = 0;
        return owe is null
            ? RewardedAd.TryShow(result => _outcome = result)
            : RewardedAd.TryShow(owe, (result, owedId) => (_outcome, OwedId) = (result, owedId));
    }

    /// <summary>Counts as watched, without an ad.</summary>
    public void Grant() => _outcome = EnumAdResult.Success;

    /// <summary>Answers once for each ad whether it paid out; null at all other times.</summary>
    public bool? TakeOutcome() => RewardedAd.Take(ref _outcome) is not EnumAdResult.None and var end ? end == EnumAdResult.Success : null;
}
