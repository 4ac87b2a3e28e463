using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Economy;

/// <summary>
/// What a rewarded ad pays is owed in <see cref="OwedLedger"/> the moment the ad reports that it was watched, before its
/// placement has reacted, so that a stop in between costs the player nothing: the next start pays it. A placement offers,
/// before its ad opens, how its reward is owed; when it hears of the ad, it takes the record and pays it, once.
/// </summary>
public sealed class WatchedAds : Singleton<WatchedAds>
{
    private readonly Dictionary<AdRewardedShowScenes, Func<long?>> _offers = [];
    private readonly Dictionary<AdRewardedShowScenes, long> _owed = [];

    private WatchedAds()
    {
    }

    /// <summary>
    /// Says how an ad shown for a placement owes its reward, in place of what the placement offered before: the step records
    /// what is owed, in one save with whatever the placement's own store must remember of it, and answers the record's id,
    /// or null where nothing is left to give.
    /// </summary>
    public void Offer(AdRewardedShowScenes scene, Func<long?> owe) => _offers[scene] = owe;

    /// <summary>The record that a placement's watched ad owes, for the placement to pay; null if it owes none.</summary>
    public long? Take(AdRewardedShowScenes scene) => _owed.Remove(scene, out long id) ? id : null;

    /// <summary>Owes what the placement's offer gives; called as the ad reports that it was watched.</summary>
    internal void Watched(AdRewardedShowScenes scene)
    {
        if (_offers.GetValueOrDefault(scene)?.Invoke() is { } id)
        {
            _owed[scene] = id;
        }
    }
}
