using Carrom.Ludo.Core;

namespace Carrom.Workbench;

/// <summary>
/// A staked game against Ludo's computer, from the press of its start to the moments before its first turn, while its board
/// is still laid out, and then a few turns of each seat. The stake is taken and the game saved together, and the game is
/// saved after every move: every crash point holds the stake either in the coins or in the saved game, which counts at its
/// stake, and none holds it in both.
/// </summary>
internal sealed class LudoStakeStartFlow : CrashFlow
{
    /// <summary>What the game against the computer is staked at.</summary>
    internal const int Stake = 10_000;

    private const float BeforeTheFirstTurnSeconds = 0.3f;
    private const int PersonTurns = 3;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        StakeAndStart(game, exchanges);
        exchanges.Cross("moves", () =>
        {
            for (int turn = 0; turn < PersonTurns; turn++)
            {
                game.PlayLudoTurn(roll: Define.DieFaces);
            }
        }, Floor.Before);
    }

    /// <summary>From the lobby into Ludo, and a staked game against the computer started, up to the moments before its first turn.</summary>
    internal static void StakeAndStart(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        LudoSkinFlow.EnterLudo(game);
        game.OpenLudoSetup("btn_computer");
        exchanges.Cross("stake and start", () =>
        {
            game.TapLudo("btn_start");
            game.Seconds(BeforeTheFirstTurnSeconds);
        }, Floor.Before);
    }

    public override long Value() => base.Value() + (SavedGame.Exists ? Stake : 0);

    public override string Describe() => $"{base.Describe()}, {(SavedGame.Exists ? "a saved game" : "no saved game")}";

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        LudoSkinFlow.EnterLudo(game);
    }
}
