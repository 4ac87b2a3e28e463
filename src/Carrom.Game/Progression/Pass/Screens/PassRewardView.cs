/*
 * Fills one reward tile for PassItem, which calls Show for both rewards of its level.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;

namespace Carrom.Game.Progression;

/// <summary>The picture and the count of one pass reward.</summary>
public sealed class PassRewardView : Component
{
    [Child("ImageItem")] private PropImage _picture = null!;
    [Child("TextCount")] private Label _count = null!;

    public void Show(PassAwardItem reward)
    {
        _picture.SetPropImage2(reward.RewardId);
        // Only coin amounts are abbreviated; other counts appear in full.
        _count.Text = reward.RewardId == PropIds.Coins ? IndianNumbers.Format(reward.RewardNum, abbreviate: true) : $"{reward.RewardNum}";
    }
}
