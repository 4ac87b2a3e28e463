using Carrom.Ludo.Core;

namespace Carrom.Workbench;

/// <summary>
/// A staked game against Ludo's computer, started from its setup and played for a few turns of each seat. The game is
/// saved with its stake and after every move, so every crash point holds the stake either in the coins or in the saved
/// game, which counts at its stake, and none holds it in both.
/// </summary>
internal sealed class LudoMovesFlow : CrashFlow
{
    private const int Stake = 10_000;
    private const int PersonTurns = 3;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        LudoSkinFlow.EnterLudo(game);
        exchanges.Cross("stake and moves", () =>
        {
            game.StartLudoComputerGame();
            for (int turn = 0; turn < PersonTurns; turn++)
            {
                game.PlayLudoTurn(roll: Define.DieFaces);
            }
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
