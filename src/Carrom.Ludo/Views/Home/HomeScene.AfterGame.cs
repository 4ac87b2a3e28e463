/*
 * Decides what a player meets on coming home from a game. ShowInterstitialBeforeFollowUp only
 * leaves an ad result in _showOtherDialogAfterIntersAds; the scene's OnFrame finds Success there
 * and calls FollowUpGame, which takes at most one branch. A win is looked at first, then the token
 * offer, then the board offer.
 */
namespace Carrom.Ludo.Views;

// What the player is asked or offered on coming home from a game.
public sealed partial class HomeScene
{
    private const string HasPromotedTokensKey = "isPromotedChess";
    private const string PlaceholderName = "Player";

    private EnumAdResult _showOtherDialogAfterIntersAds;
    private bool _promotedMap;

    private static void OpenTokenChooser(Action onClosed) =>
        UIManager.Instance.OpenUIWithCallBack<PanelSelectChessView>(UIName.GAME_SELECTCHESS_VIEW, null, onClosed);

    private static bool IsBoardWithinReach()
    {
        var profile = GlobalInfo.Instance;
        // The board number decides, not the answer of this call; at or below FreeBoard the second
        // check overwrites it before the price is looked up.
        profile.CheckMapCanBuyToMakeTip(out int board);
        return (board > SkinShop.FreeBoard || profile.CheckMapCanChangeToMakeTip(out board))
            && (profile.HasPlayerEnoughCoin(SkinShop.BoardPrice(board)) || Ads.IsLoadReward());
    }

    private void ShowInterstitialBeforeFollowUp()
    {
        if (!Ads.IsInterstitialAdSupport())
        {
            // With no interstitial to wait for, the result is set by hand, or FollowUpGame would
            // not run.
            _showOtherDialogAfterIntersAds = EnumAdResult.Success;
            return;
        }

        Ads.InterstitialAdCallBack = result =>
        {
            // The callback removes itself, so that an interstitial shown later for another reason
            // does not start the follow-up again.
            Ads.InterstitialAdCallBack = null;
            _showOtherDialogAfterIntersAds = result;
        };
        Ads.ShowInterstitial();
    }

    private void FollowUpGame()
    {
        if (Define.TempData.Remove(LudoTempKey.WinnerIsPlayer))
        {
            if (GlobalInfo.Instance.GetPlayerName() == PlaceholderName)
            {
                UIManager.Instance.Open<InputUserNameView>(UIName.GAME_INPUT_NAME);
            }

            _playerNode.ShowCoins(GlobalInfo.Instance.GetPlayerCoin());
        }
        else if (SubGamePlayerPrefsHelper.GetInt(HasPromotedTokensKey) != 1)
        {
            OpenTokenChooser(OnTokenPromotionClosed);
        }
        else if (Define.LastSceneName == GameSceneName.GameScene && !_promotedMap && IsBoardWithinReach())
        {
            _promotedMap = true;
            UIManager.Instance.Open<PanelPromotOneMap>(UIName.GAME_PROMOTE_ONE_MAP);
        }
    }

    private void OnTokenPromotionClosed()
    {
        // Written on closing, so a stop while the chooser is open leaves the offer to be made
        // again.
        SubGamePlayerPrefsHelper.SetInt(HasPromotedTokensKey, 1);
        UpdateRedDot();
        EnterComputerModeView();
    }
}
