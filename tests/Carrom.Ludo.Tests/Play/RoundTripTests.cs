/*
 * Starts in the lobby, goes into Ludo and comes back, to check what the lobby sees afterwards: the
 * coins won there and the offers of a fresh start. Each test owns its game and disposes of it at
 * the end.
 */
using Carrom.Game.Progression;
using Carrom.Ludo.Views;

namespace Carrom.Ludo.Tests;

public sealed class RoundTripTests
{
    [Fact]
    public void A_game_won_in_Ludo_shows_in_the_lobbys_balance()
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterLobby();
        long before = MainGameUserAssetsAPI.GetCoins();
        game.Tap("ButtonSubGame");
        game.WaitForScene(LoadingScene.HomeSceneName);
        game.StartLudoComputerGame();
        long stake = before - GlobalInfo.Instance.GetPlayerCoin();
        Assert.True(stake > 0);

        // The same game, one step from its end.
        E_SAVE_GAME.Post();
        // The saved game supplies the parameters, so the resumed game has the stake just taken,
        // with one step left to win.
        game.ResumeLudoGame(SavedGame.Load()!.GameParam, "56 57 57 57");
        game.PlayLudoTurn(roll: 1);
        game.WaitFor<RotateRewardView>();
        game.TapLudo("nothanks");
        game.WaitFor<PanelGameOver>();
        game.TapLudo("btn_exit", "btn_quit", "btn_yes");

        game.WaitForLobby();
        // The stake was taken, came back and was paid once more as the prize: before - stake +
        // stake + stake.
        Assert.Equal(before + stake, MainGameUserAssetsAPI.GetCoins());
        game.WaitForText(IndianNumbers.Format(before + stake));
    }

    [Fact]
    public void Coming_back_from_Ludo_counts_as_a_fresh_start_for_the_lobbys_offers()
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterLobby();
        PlayerPrefsHelper.SetString(Game.Core.PlayerPrefKey.KEY_FREECOINS_POP_DONE_DATE, "");
        game.Tap("ButtonSubGame");
        game.WaitForScene(LoadingScene.HomeSceneName);

        GameEntry.Exit();

        game.WaitFor<FreeCoinsPopup>();
    }
}
