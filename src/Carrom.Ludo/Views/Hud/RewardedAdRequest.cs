namespace Carrom.Ludo.Views;

/// <summary>Shows a rewarded ad and keeps its outcome until the screen that asked comes for it.</summary>
internal sealed class RewardedAdRequest
{
    private EnumAdResult _outcome;

    /// <summary>False if no ad is loaded.</summary>
    public bool TryShow() => RewardedAd.TryShow(result => _outcome = result);

    /// <summary>Counts as watched, without an ad.</summary>
    public void Grant() => _outcome = EnumAdResult.Success;

    /// <summary>Answers once for each ad whether it paid out; null at all other times.</summary>
    public bool? TakeOutcome() => RewardedAd.Take(ref _outcome) is not EnumAdResult.None and var end ? end == EnumAdResult.Success : null;
}
