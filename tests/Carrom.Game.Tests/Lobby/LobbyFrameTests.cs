/*
 * Tests the frame of the lobby: five pages side by side, the bar of tabs below them, and what is
 * reached from there, such as quitting, store links, sharing and the red dots. A page can be
 * opened by a ToMainScene record when the lobby is entered or by a tap on its tab, and both ways
 * must end in the same state. The helpers at the top read that state from the scene, while
 * LobbyRig counts the events reported for statistics. Tests that need a link pass it in through
 * the settings with StartWithLink.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Match;
using static Carrom.Game.Core.ToMainScene;
using static Carrom.Game.Lobby.LobbyBottomButton;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Lobby;

public sealed class LobbyFrameTests
{
    private static readonly string[] Pages = ["LobbyMoreGame", "LobbySocial", "LobbyHome", "LobbyTheme", "LobbyShop"];

    private static Node Bar => Scene.Find("Canvas/BottomBar");

    /// <summary>
    /// Being active is not enough to count as on screen, because a page can be active while another
    /// one is selected. The selected page is the one that stands at exactly X 0.
    /// </summary>
    private static IEnumerable<string> PagesOnScreen => Pages.Where(page => Page(page) is { Active: true, LocalPosition.X: 0f });

    private static IEnumerable<float> TabCentres => Bar.AllInChildren<LobbyBottomButton>().Select(tab => tab.Node.LocalPosition.X);

    /// <summary>
    /// The selected tab is wider: its centre is 162 from its neighbours, while other neighbours are
    /// 132 apart. With Home selected the centres are -294, -162, 0, 162 and 294; with Shop selected
    /// the last step, from 102 to 264, is the wide one.
    /// </summary>
    [Theory]
    [InlineData(ToWhere.MoreGame, EButtonType.MoreGame, new[] { -264f, -102, 30, 162, 294 })]
    [InlineData(ToWhere.LobbySocial, EButtonType.Social, new[] { -294f, -132, 30, 162, 294 })]
    [InlineData(ToWhere.None, EButtonType.Home, new[] { -294f, -162, 0, 162, 294 })]
    [InlineData(ToWhere.LobbyTheme, EButtonType.Theme, new[] { -294f, -162, -30, 132, 294 })]
    [InlineData(ToWhere.LobbyShop, EButtonType.Shop, new[] { -294f, -162, -30, 102, 264 })]
    public void A_page_is_reached_by_the_record_and_by_its_tab(ToWhere where, EButtonType tab, float[] centres)
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterLobby(new ToMainScene { toWhere = where });
        AssertSelected();

        // Leaves the page first, so that the next tap on its tab makes a real change.
        game.OpenTab(tab == EButtonType.Shop ? EButtonType.MoreGame : EButtonType.Shop);
        Assert.True(Page("LobbyTheme").Active);
        game.OpenTab(tab);
        // A second tap on the open tab must change nothing and must not be reported, so the count
        // below stays at 1.
        game.OpenTab(tab);
        AssertSelected();
        Assert.Equal(1, LobbyRig.TimesReported($"LobbyFrame_{tab}_Click"));

        // Runs once after the entry by record and once after the taps, and so holds both ways to
        // the same result.
        void AssertSelected()
        {
            Assert.Equal([$"Lobby{tab}"], PagesOnScreen);
            Assert.Equal(centres, TabCentres);
            Assert.Equal(tab == EButtonType.Shop, Bar.Find("ButtonShop/ImageQipao").Active);
            // More than one node may have a name that starts with ImageSelected, so the highlight
            // is recognised by its alpha, and exactly one may be visible.
            var highlight = Assert.Single(Bar.Children, node => node.Name.StartsWith("ImageSelected") && node.Get<Image>().Alpha > 0f);
            // The middle of the highlight is converted to the space of the bar, where the centres
            // are measured. The tab's value less one is the index, so the values must count from 1
            // in the order of the bar.
            Assert.Equal(centres[(int)tab - 1], Bar.ToLocal(highlight.ToWorld(highlight.Rect.PointAt(new(0.5f)))).X, 0.1f);
        }
    }

    [Fact]
    public void A_tab_tapped_before_the_first_showing_shows_its_page_once()
    {
        using var game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true }.PastTutorial());
        game.WaitForScene(SceneName.Main);
        game.Frames(2);

        // Taps the point directly, two frames after the scene has loaded, without waiting for the
        // lobby to be ready as other tests do.
        game.TapAt(HeadlessGame.PointOf(Bar.Find("ButtonShop")));
        game.Seconds(1);

        Assert.Equal(1, LobbyRig.TimesReported("LobbyShopOnShown"));
    }

    [Fact]
    public void The_bar_and_the_cards_stand_clear_of_the_banner_and_take_its_room_back()
    {
        // These options leave the banner on, which the test needs before it can take it away.
        using var game = LobbySteps.StartInLobby(new());
        game.WaitUntil(() => AdMgr.GetInstance().IsBannerShown());
        game.Frames(2);
        float lastRow = Scene.Find("ButtonPass").Position.Y;
        Assert.Equal(AdMgr.AdHeight, Bar.AnchoredPosition.Y);

        AdMgr.GetInstance().BanBannerAd();
        AdMgr.GetInstance().HideBannerView();
        game.Frames(3);

        Assert.Equal(0f, Bar.AnchoredPosition.Y);
        // The bar drops from the height of the ad to 0 and the cards follow it down, so the Y of
        // the last row must shrink.
        Assert.True(Scene.Find("ButtonPass").Position.Y < lastRow);
    }

    [Fact]
    public void A_restored_wallet_rebuilds_the_lobby_once()
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterLobby();
        int loads = 0;
        Scene.Loaded += _ => loads++;

        // One event must load the scene exactly once, and the new lobby must record that it was
        // entered from the lobby.
        E_NOTIFY_USERASSET_RELOADED.Post();
        game.Seconds(1);

        Assert.Equal((1, FrowWhere.Lobby), (loads, Scene.Get<LobbyHome>().ToMainScene?.frowWhere));
    }

    [Fact]
    public void The_plus_leaves_the_room_chooser_for_the_shop()
    {
        using var game = LobbySteps.StartInLobby();
        var home = game.EnterLobby();
        game.Tap("ButtonRobot");
        game.Tap("ButtonCarrom");
        game.WaitFor<RoomSelector>();

        // The plus is tapped while the chooser is open. The tap has to switch the page and close
        // the chooser as well.
        game.Tap("TopBar/ButtonCoinAdd");
        game.Seconds(1);

        Assert.Equal(["LobbyShop"], PagesOnScreen);
        Assert.False(home.HasPopup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_is_asked_once_can_be_declined_and_works_with_or_without_an_ad(bool hasNoAds)
    {
        using var game = LobbySteps.StartInLobby(new() { OnlyRewardedAds = hasNoAds });
        var home = game.EnterLobby();
        game.Tap("Quit");
        // Asks a second time while the question is already open; there must still be a single
        // dialog.
        AppQuitConfirm.Open(home.lobbyPop);
        Assert.Single(home.lobbyPop.Children);
        game.Tap("NoButton");
        game.WaitUntil(() => !home.HasPopup);
        Assert.False(game.Loop.IsQuitRequested);

        // A refusal must not block a later attempt, so the same button is used again.
        game.Tap("Quit");
        game.Tap("YesButton");

        game.WaitUntil(() => game.Loop.IsQuitRequested);
    }

    /// <summary>
    /// The referrer is percent-encoded (%3D for =, %26 for &amp;), which keeps its two inner pairs
    /// together as one parameter of the store link.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("https://store.test", "https://store.test?id=org.carrom.lattu&referrer=utm_source%3Dzentrik%26utm_medium%3Dmoregame")]
    public void An_advertised_game_opens_its_store_page_or_says_that_it_has_none(string store, string? link)
    {
        using var game = StartWithLink("storeDetails", store);
        game.EnterLobby(new ToMainScene { toWhere = ToWhere.MoreGame });

        game.Tap("Games/Lattu");
        game.Frames(3);

        // SingleOrDefault gives null when no link was opened and throws if there were two, so it
        // also checks for a double opening.
        Assert.Equal(link, game.Opener.Links.SingleOrDefault());
        Assert.Equal(link is null, game.Shows(I18nMgr.Text("MoreGames_NotInStore")));
        Assert.Equal(1, LobbyRig.TimesReported("MoreGame_Lattu"));
    }

    [Fact]
    public void Sharing_copies_the_invitation_and_says_so()
    {
        using var game = StartWithLink("store", "https://store.test/c");
        game.EnterLobby();
        game.OpenTab(EButtonType.Social);

        game.Tap("ButtonShare");

        game.WaitForText(I18nMgr.Text("Social_Copied"));
        Assert.EndsWith("Download Carrom here. https://store.test/c", Assert.Single(game.Opener.CopiedTexts));
    }

    [Fact]
    public void The_dots_follow_new_props_and_experience_cards()
    {
        using var game = LobbySteps.StartInLobby();
        var (avatarDot, themeDot) = (Scene.Find("ImageAvatar/RedPoint"), Bar.Find("ButtonTheme/ImageIcon/RedPoint"));
        var sign = new Node("Sign").Add<AssetsTabNewSignBehaviour>().Node;
        game.Frames(2);
        Assert.Equal((false, false, false), (avatarDot.Active, themeDot.Active, sign.Active));

        Catalogue.AddNewGetAsset(0, PropTypes.Avatar, PropIds.DefaultAvatar);
        // One more card than the default striker needs for its next level, so an upgrade is
        // possible and the theme dot lights up.
        Props.Add(PropIds.StrikerExp, Strikers.GetLevelExp(PropIds.DefaultStriker) + 1);
        // The dots are read right after the event without a frame in between, so their handlers
        // must run during Post.
        E_ASSETSMGR_EVENT_UPDATE_CONFIG.Post();
        Assert.Equal((true, true, true), (avatarDot.Active, themeDot.Active, sign.Active));

        Strikers.UpgradeByExpProp(PropIds.DefaultStriker);
        E_ASSETS_ITEM_EXP_FRESH.Post();
        // The upgrade puts out the theme dot, while the avatar that is still new keeps its own.
        Assert.Equal((true, false), (avatarDot.Active, themeDot.Active));
    }

    /// <summary>
    /// With three dollar signs, three braces mark an inserted value, so the single and double
    /// braces of the JSON stay as text.
    /// </summary>
    private static HeadlessGame StartWithLink(string name, string address) =>
        LobbySteps.StartInLobby(new() { OnlyRewardedAds = true, Settings = $$$"""{"links":{"{{{name}}}":"{{{address}}}"}}""" });

    /// <summary>
    /// Each page is a node inside a parent of the same name, and it is the inner one whose position
    /// tells whether it is on screen.
    /// </summary>
    private static Node Page(string name) => Scene.Find($"{name}/{name}");
}
