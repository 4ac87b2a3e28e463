using Carrom.Ludo.Core;

namespace Carrom.Workbench;

/// <summary>
/// A staked game against Ludo's computer, saved as a pause saves it, in which the player's token lands on a coin of the
/// board. The coin counts while a saved game still holds it, since continuing that game pays it again; so a start that
/// finds both the coin paid and the coin on the board shows as a gain.
/// </summary>
internal sealed class LudoBoardCoinFlow : CrashFlow
{
    private const int Stake = 1000;
    private const int FromStep = 10;
    private const int Roll = 2;
    private const int CoinWorth = 50;

    private int _cell;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        LudoSkinFlow.EnterLudo(game);
        game.ResumeLudoGame(LudoBattleSteps.LudoGame("P-C-", GameMode.Computer, Stake), $"{FromStep} 57 57 57", data =>
        {
            _cell = LudoMapParseTool.GetPosIndexWithPlayerPosIdAndIndex(data.GetPlayerData("0")!.PositionId, FromStep + Roll - 1);
            data.SetBoardData(_cell, CoinWorth);
        });
        GameEventType.E_SAVE_GAME.Post();
        game.Frames(1);
        long before = Value();
        exchanges.Cross("coin on the board", () =>
        {
            long coins = Wallet.CoinNum;
            game.PlayLudoTurn(roll: Roll);
            game.WaitUntil(() => Wallet.CoinNum > coins);
            game.Seconds(1);
        }, Floor.Before);

        // Taking the coin only moves it from the board to the wallet.
        if (Value() != before)
        {
            throw new InvalidOperationException($"The coin was paid and is still on the saved board: {Describe()}.");
        }
    }

    public override long Value() => base.Value() + OnTheBoard();

    public override string Describe() => $"{base.Describe()}, {OnTheBoard()} on the board of the saved game";

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        LudoSkinFlow.EnterLudo(game);
    }

    private long OnTheBoard() => SavedGame.Exists && SavedGame.Load() is { } saved && saved.GetBoardData(_cell) > 0 ? saved.GetBoardData(_cell) : 0;
}
