using Carrom.Ludo.Views;
using LudoProfile = Carrom.Ludo.Core.GlobalInfo;

namespace Carrom.Workbench;

/// <summary>
/// Ludo, entered from the lobby, buys a board and a set of tokens with the host's coins; Ludo keeps what it owns in a
/// file of its own. Each counts at its price.
/// </summary>
internal sealed class LudoSkinFlow : CrashFlow
{
    private const int Board = 3;
    private const int Tokens = 10;

    private static LudoProfile Profile => LudoProfile.Instance;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        Wallet.CoinNum = SkinShop.BoardPrice(Board) + SkinShop.TokenPrice(Tokens);
        EnterLudo(game);
        exchanges.Cross("board for coins", () => game.TapLudo("btn_changeMap", $"mapTogger_{Board}", "btnUseCoin", "btnClose"));
        exchanges.Cross("tokens for coins", () =>
        {
            game.TapLudo("btn_chesstype", $"Toggle_chess_{Tokens}", "btnUseCoin");
            game.Seconds(1);
        });
    }

    public override long Value() =>
        base.Value() + (Profile.CanUseMap(Board) ? SkinShop.BoardPrice(Board) : 0) + (Profile.CanOwnChess(Tokens) ? SkinShop.TokenPrice(Tokens) : 0);

    public override string Describe() =>
        $"{base.Describe()}, board {(Profile.CanUseMap(Board) ? "owned" : "not owned")}, tokens {(Profile.CanOwnChess(Tokens) ? "owned" : "not owned")}";

    /// <summary>Ludo reads its own file only when it is entered.</summary>
    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        EnterLudo(game);
    }

    /// <summary>Opens Ludo from the lobby, as the player does, with the host's own wallet behind it.</summary>
    internal static void EnterLudo(HeadlessGame game)
    {
        game.Tap("ButtonSubGame");
        game.WaitForScene(Ludo.Core.LoadingScene.HomeSceneName);
        game.Seconds(1);
    }
}
