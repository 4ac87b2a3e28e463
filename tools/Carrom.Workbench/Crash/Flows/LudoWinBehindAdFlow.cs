using Carrom.Ludo.Core;
using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>
/// The win of <see cref="LudoGameFlow"/>, whose result waits for the interstitial that follows the winning move, and the
/// player minimises the game behind the ad and comes back: a stop from then on must find the win counted and owed, since
/// the pause lets the saved game go. As in <see cref="LudoSavedWinFlow"/>, the saved game counts at what its win pays.
/// </summary>
internal sealed class LudoWinBehindAdFlow : LudoGameFlow
{
    private const float WatchingSeconds = 2f;

    protected override void Prepare(HeadlessGame game)
    {
        game.Ads.Unfilled.Remove(AdKind.Interstitial);
        game.WaitUntil(AdsHelper.GetInstance().IsInterstitialAdSupport);
    }

    public override long Value() => WithSavedWin();

    protected override void AfterLastMove(HeadlessGame game)
    {
        game.WaitForAd(AdKind.Interstitial);
        game.Seconds(WatchingSeconds);
        game.Pause();
        game.Seconds(WatchingSeconds);
        game.CloseInterstitial();
    }
}
