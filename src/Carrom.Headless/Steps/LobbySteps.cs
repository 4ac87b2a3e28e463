using Carrom.Game.Core;
using Carrom.Game.Lobby;
using Carrom.SubGames;
using static Carrom.Game.Lobby.LobbyBottomButton;

namespace Carrom.Headless;

/// <summary>Reaches the lobby and turns its pages.</summary>
public static class LobbySteps
{
    /// <summary>Long enough for a page's first showing, and for the tab bar to come to rest.</summary>
    private const float SettleSeconds = 0.6f;

    /// <summary>The options of a player who has done the tutorial and seen today's offers: the splash leads to the lobby.</summary>
    public static GameOptions PastTutorial(this GameOptions options) => options with
    {
        Preferences = new(options.Preferences)
        {
            [PlayerPrefKey.KEY_USER_TUTORIAL_DONE] = 1,
            [PlayerPrefKey.KEY_FREECOINS_POP_DONE_DATE] =
                TimeZoneInfo.ConvertTime(options.StartTime, options.TimeZone).Date.ToInvariant("yyyyMMdd"),
            [PlayerPrefKey.KEY_LUCKY7_POPUP_LAST_TIMESTAMP] = $"{options.StartTime.ToUnixTimeSeconds()}",
        },
    };

    /// <summary>Starts a game in the lobby; without options, only rewarded ads are shown.</summary>
    public static HeadlessGame StartInLobby(GameOptions? options = null)
    {
        var game = HeadlessGame.Start((options ?? new() { OnlyRewardedAds = true }).PastTutorial());
        game.WaitForLobby();
        return game;
    }

    /// <summary>Waits until the lobby has opened and shown its page.</summary>
    public static LobbyHome WaitForLobby(this HeadlessGame game)
    {
        game.WaitForScene(SceneName.Main);
        game.Seconds(SettleSeconds);
        return Scene.Get<LobbyFrameLauncher>().LobbyHome;
    }

    /// <summary>Opens the lobby afresh from wherever the game is. Without a record it offers nothing by itself.</summary>
    public static LobbyHome EnterLobby(this HeadlessGame game, ToMainScene? visit = null)
    {
        game.Frames(1);
        game.WaitUntil(() => Scene.Name != SceneName.SPLASH);
        ToScene.ToMainScene(visit);
        game.Frames(1);
        return game.WaitForLobby();
    }

    public static void OpenTab(this HeadlessGame game, EButtonType tab)
    {
        game.Tap(tab == EButtonType.MoreGame ? "BottomBar/ButtonRank" : $"BottomBar/Button{tab}");
        game.Seconds(SettleSeconds);
    }
}
