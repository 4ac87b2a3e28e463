/*
 * Fills one column of labels, avatar and frame from a wallet and star counts that the caller
 * supplies; it reads no save itself, and each call to Show overwrites the whole column.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;

namespace Carrom.Game.Progression;

/// <summary>One side of the comparison between the local and the cloud progress.</summary>
public sealed class ProgressColumn : Component
{
    [Child("CoinText")] private Label _coins = null!;
    [Child("GemText")] private Label _gems = null!;
    [Child("StarText")] private Label _stars = null!;
    [Child("BoutText")] private Label _bouts = null!;
    [Child("AvatarImage")] private AvatarBehaviour _avatar = null!;
    [Child("AvatarImage/FrameImage")] private FrameBehaviour _frame = null!;

    public void Show(UserAssetCacheMgr.UserAssetCache wallet, int stars, int totalStars)
    {
        _coins.Text = IndianNumbers.Format(wallet.coin_num);
        _gems.Text = IndianNumbers.Format(wallet.gem_num);
        _stars.Text = $"{stars}/{totalStars}";
        // Wins come first, so 3 wins in 10 bouts read "3/10"; like the stars, these counts skip
        // the IndianNumbers formatting.
        _bouts.Text = $"{wallet.win_bout}/{wallet.total_bout}";
        _avatar.SetAvatar(wallet.avatar_using);
        _frame.SetFrame(wallet.frame_using);
    }
}
