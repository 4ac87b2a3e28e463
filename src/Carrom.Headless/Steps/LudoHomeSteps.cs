using Carrom.Ludo.Core;
using Carrom.Ludo.Views;

namespace Carrom.Headless;

/// <summary>What a player does on Ludo's home screen and in its setups.</summary>
public static class LudoHomeSteps
{
    /// <summary>Ludo's buttons ignore a press this soon after their last one, or after being made.</summary>
    private const float DoubleTapSeconds = 0.55f;

    /// <summary>Taps a control of Ludo's, at a person's pace.</summary>
    public static void TapLudo(this HeadlessGame game, params string[] paths)
    {
        foreach (string path in paths)
        {
            game.Seconds(DoubleTapSeconds);
            game.Tap(path);
        }
    }

    public static void OpenLudoSetup(this HeadlessGame game, string modeButton) => game.TapLudo($"HomeCanvas/{modeButton}");

    public static void StartLudoComputerGame(this HeadlessGame game, int players = 2) => game.StartLudoSetupGame("btn_computer", players);

    public static void StartLudoLocalGame(this HeadlessGame game, int players = 2) => game.StartLudoSetupGame("btn_local", players);

    /// <summary>Starts a game from the setup that a home button opens: "btn_computer", "btn_online" or "btn_local".</summary>
    public static void StartLudoSetupGame(this HeadlessGame game, string modeButton, int players = 2)
    {
        game.OpenLudoSetup(modeButton);
        game.TapLudo($"counts/btn_{players}", "btn_start");
        if (UIManager.Instance.HasActiveWithName(UIName.GAME_ONE_TOKEN_OUT_VIEW))
        {
            game.TapLudo($"{UIName.GAME_ONE_TOKEN_OUT_VIEW}/content/btn_close");
        }

        game.WaitForLudoBoard();
    }

    public static void WaitForLudoBoard(this HeadlessGame game) =>
        game.WaitUntil(() => Define.LastSceneName == GameSceneName.GameScene && BattleViews.GetSixButton is not null, what: "a game of Ludo");
}
