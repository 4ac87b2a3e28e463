using Carrom.Ludo.Core;

namespace Carrom.Workbench;

/// <summary>
/// A staked game against Ludo's computer, from the press of its start to the moments before its first turn, while its board
/// is still laid out. The stake is spent: a kill before the game has first been saved loses it with the game, as a kill does
/// later in a game that no pause has saved. A quit keeps the game, which then counts at its stake, and must mint nothing.
/// </summary>
internal sealed class LudoStakeStartFlow : CrashFlow
{
    private const int Stake = 10_000;
    private const float BeforeTheFirstTurnSeconds = 0.3f;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        LudoSkinFlow.EnterLudo(game);
        game.OpenLudoSetup("btn_computer");
        exchanges.Cross("stake and start", () =>
        {
            game.TapLudo("btn_start");
            game.Seconds(BeforeTheFirstTurnSeconds);
        });
    }

    public override long Value() => base.Value() + (SavedGame.Exists ? Stake : 0);

    public override string Describe() => $"{base.Describe()}, {(SavedGame.Exists ? "a saved game" : "no saved game")}";

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        LudoSkinFlow.EnterLudo(game);
    }
}
