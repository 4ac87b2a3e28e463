/*
 * Owns which lobby page is on view. OnCreate maps tabs to pages and hands the shared pop-up parent
 * to the parts that open dialogs; OnStart parks the pages aside, picks the first tab from the
 * scene data and shows it after a short delay. From then on the bottom bar's click event drives
 * OnBottomButtonClick, which hides the current page, swaps it and shows the new one. CurrentShow
 * is the shared result, and the home guide reads it to learn whether home is in front.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Lobby.LobbyBottomButton;

namespace Carrom.Game.Lobby;

/// <summary>Puts the lobby together from its bars and its five pages, and turns the pages. It runs before them, as their parent.</summary>
public sealed class LobbyFrameLauncher : Component
{
    private const float FirstShowingSeconds = 0.5f;

    /// <summary>
    /// Parking place for pages not on view, 1440 units aside, so that a page can stay active
    /// without being seen.
    /// </summary>
    private static readonly Vector2 defaultPosition = new(1440f, 0f);

    private readonly Dictionary<EButtonType, Node> _pages = [];

    [Child("LobbyHome/LobbyHome")] private LobbyHome _lobbyHome = null!;
    [Child("LobbyTheme/LobbyTheme")] private AssetsMgrBehaviour _lobbyTheme = null!;
    [Child("LobbyShop/LobbyShop")] private LobbyShop _lobbyShop = null!;
    [Child("LobbySocial/LobbySocial")] private LobbySocial _lobbySocial = null!;
    [Child("LobbyMoreGame/LobbyMoreGame")] private LobbyMoreGame _lobbyMoreGame = null!;
    [Child("LobbyTop")] private LobbyTopBehaviour _topBehaviour = null!;
    [Child("LobbyBottom")] private LobbyBottomBehaviour bottomBehaviour = null!;
    [Child("LobbyPop")] private Node lobbyPop = null!;
    private Tween? _startDelayTween;

    public LobbyHome LobbyHome => _lobbyHome;

    public ILobbyShow? CurrentShow { get; private set; }

    public ToMainScene? toMainScene { get; private set; }

    protected override void OnCreate()
    {
        _pages[EButtonType.MoreGame] = _lobbyMoreGame.Node;
        _pages[EButtonType.Social] = _lobbySocial.Node;
        _pages[EButtonType.Home] = _lobbyHome.Node;
        _pages[EButtonType.Theme] = _lobbyTheme.Node;
        _pages[EButtonType.Shop] = _lobbyShop.Node;
        _topBehaviour.lobbyPop = lobbyPop;
        _lobbyHome.lobbyPop = lobbyPop;
        _lobbyShop.lobbyPop = lobbyPop;
        _lobbyTheme.lobbyPop = lobbyPop;
    }

    protected override void OnStart()
    {
        this.Listen<EButtonType>(E_ON_BOTTOM_BUTTON_CLICK, OnBottomButtonClick);
        this.Listen(E_NOTIFY_USERASSET_RELOADED, Reload);
        // The same object goes to the lobby's record and to this property. A null replaces the
        // record of the previous visit too, and TabOf then falls back to Home.
        toMainScene = LobbyMgr.GetInstance().toMainScene = SceneDataTunnel.Instance.PullData<ToMainScene>();
        foreach (var page in _pages.Values)
        {
            page.LocalPosition = defaultPosition;
        }

        var tab = TabOf(toMainScene?.toWhere);
        bottomBehaviour.SwitchToTabWhenStart(tab);
        MakeCurrent(_pages[tab]);
        // CurrentShow is read when the delay ends, not when it is set up.
        _startDelayTween = Tween.Delay(FirstShowingSeconds, () => CurrentShow?.OnShown(onStart: true)).OwnedBy(this);
    }

    private static EButtonType TabOf(ToMainScene.ToWhere? where) => where switch
    {
        ToMainScene.ToWhere.LobbyTheme => EButtonType.Theme,
        ToMainScene.ToWhere.LobbyShop => EButtonType.Shop,
        ToMainScene.ToWhere.LobbySocial => EButtonType.Social,
        ToMainScene.ToWhere.MoreGame => EButtonType.MoreGame,
        _ => EButtonType.Home,
    };

    // Every page is rebuilt from the restored saves.
    private static void Reload() => ToScene.ToMainScene(new ToMainScene { frowWhere = ToMainScene.FrowWhere.Lobby });

    /// <summary>
    /// A tab without a page, such as None, leaves the current page in place, which is then hidden
    /// and shown again.
    /// </summary>
    private void OnBottomButtonClick(EButtonType tab)
    {
        // A pending first showing would show the new page a second time.
        _startDelayTween?.Kill();
        // A tap within the first 0.5 s brings this call before the page has had its first OnShown.
        CurrentShow?.OnHidden();
        if (_pages.TryGetValue(tab, out var page))
        {
            LogEventHelper.LogEvent($"LobbyFrame_{tab}_Click");
            // Must come before MakeCurrent: it parks the theme page even when that is the page
            // wanted, and MakeCurrent then brings it back to zero.
            PutAwayAllBut(page);
            MakeCurrent(page);
        }

        CurrentShow?.OnShown(onStart: false);
    }

    private void PutAwayAllBut(Node shown)
    {
        // The theme page stays active, so that its lists are ready when it comes back.
        _lobbyTheme.Node.LocalPosition = defaultPosition;
        foreach (var page in _pages.Values)
        {
            page.Active = page == shown || page == _lobbyTheme.Node;
        }
    }

    /// <summary>
    /// A page without an ILobbyShow makes CurrentShow null, and the hide and show calls are then
    /// skipped.
    /// </summary>
    private void MakeCurrent(Node page)
    {
        page.LocalPosition = Vector2.Zero;
        CurrentShow = page.TryGet<ILobbyShow>();
    }
}
