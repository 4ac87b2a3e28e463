using Carrom.Game.Economy;
using static Carrom.Game.Lobby.LobbyBottomButton;

namespace Carrom.Workbench;

/// <summary>Every striker, piece set and board of the catalogue on the theme page, from the top of each grid to its end.</summary>
internal sealed class CatalogueTour : Tour
{
    // Two full rows of three cards fit above the tab bar, and six notches down bring the next two up.
    private const int CardsPerPage = 6;
    private const float NotchesPerPage = -6f;

    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        game.OpenTab(EButtonType.Theme);
        foreach (var (type, name) in PropTypes.Equipment.Zip(["strikers", "pucks", "boards"]))
        {
            game.OpenGrid(type);
            int cards = AssetsMgr.GetInstance().GetUserAssetsByType(type)!.Count;
            for (int page = 0; page * CardsPerPage < cards; page++)
            {
                snap($"{name}-{page + 1}");
                game.Wheel(Screen.Size / 2f, new Vector2(0f, NotchesPerPage));
                game.Seconds(0.6f);
            }
        }
    }
}
