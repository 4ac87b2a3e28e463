/*
 * Starts games in the lobby or on the theme page and reads back what is visible there, for the
 * test classes that import it statically.
 */
using Carrom.Game.Lobby;

namespace Carrom.Game.Tests.Lobby;

/// <summary>A game on the theme page, and what its cards show.</summary>
internal static class ThemeRig
{
    /// <summary>
    /// The caller owns the game and must dispose of it.
    /// </summary>
    public static HeadlessGame StartInQuietLobby()
    {
        var game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true }.PastTutorial());
        game.EnterLobby();
        return game;
    }

    /// <summary>
    /// Arranges before opening the page, so its cards show the arranged state.
    /// </summary>
    public static HeadlessGame StartOnThemePage(Action? arrange = null)
    {
        var game = StartInQuietLobby();
        arrange?.Invoke();
        game.OpenTab(LobbyBottomButton.EButtonType.Theme);
        return game;
    }

    public static void WatchOfferedAd(this HeadlessGame game)
    {
        game.Tap("wincontent/ViewButton");
        game.WatchRewardedAd();
        game.Seconds(1.2f);
    }

    /// <summary>
    /// Hidden labels are left out, in node order.
    /// </summary>
    public static string[] TextsOn(Node node) =>
        [.. node.AllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text)];

    public static int[] GridOrder() =>
        [.. Scene.Root.AllInChildren<ThemeAssetBaseBehaviour>().Where(card => card.IsLive).Select(card => card.CurrItemInfo.Id)];
}
