/*
 * Buys two strikers in turn, each purchase an exchange of its own, with the wallet set beforehand
 * to force the way of paying. Play records each price in _prices before it buys, and Value adds
 * that price back once the prop is owned, so coins spent turn into equal worth.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;

namespace Carrom.Workbench;

/// <summary>A striker bought with coins on the theme page, and one bought with coins that gems make up; each prop counts at its price.</summary>
internal sealed class ThemePropFlow : CrashFlow
{
    private const long MissingCoins = 30_000;

    /// <summary>
    /// Price by prop id. An entry whose prop is not owned adds nothing to the value.
    /// </summary>
    private readonly Dictionary<int, long> _prices = [];

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        game.OpenTab(LobbyBottomButton.EButtonType.Theme);
        game.OpenGrid(PropTypes.Striker);
        int first = ThemeSteps.FirstLocked(PropTypes.Striker);
        _prices[first] = AssetsMgr.GetInstance().GetTrialCoins(first);
        Wallet.CoinNum = 4 * _prices[first];
        game.Frames(1);
        game.TapCard(first);
        exchanges.Cross("prop for coins", () => game.TapAndSettle("ExchangeButton"));

        // Looked up again only after the first purchase, which has to have unlocked its striker
        // for this to find another.
        int second = ThemeSteps.FirstLocked(PropTypes.Striker);
        // A price of 50,000 would leave 20,000 coins, 30,000 short; a price below MissingCoins
        // would set a negative balance.
        _prices[second] = AssetsMgr.GetInstance().GetTrialCoins(second);
        (Wallet.CoinNum, Wallet.GemNum) = (_prices[second] - MissingCoins, 10);
        game.Frames(1);
        game.TapCard(second);
        game.Tap("ExchangeButton");
        exchanges.Cross("gems for coins, and the prop", () => game.TapAndSettle("buttonOK"));
    }

    public override long Value() => base.Value() + _prices.Sum(prop => Props.Get(prop.Key) is null ? 0 : prop.Value);

    public override string Describe() =>
        $"{base.Describe()}, props {string.Join(" ", _prices.Keys.Select(id => $"{id}:{(Props.Get(id) is null ? "no" : "owned")}"))}";
}
