/*
 * Checks what the lobby offers beside play: the first pay pack, the backup and rating prompts, and
 * the requests of the gift activities. The field starts a game with its own link settings, and the
 * constructor then enters the lobby, so a test begins there with a fresh player. Tests act by taps
 * and events, then look at the wallet, the open popup or the links and mails recorded by the
 * game's opener. Dispose ends the game after the test.
 */
using System.Text.Json.Nodes;
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Progression;

namespace Carrom.Game.Tests.Progression;

public sealed class OfferTests : IDisposable
{
    private const string Links = """{ "links": { "store": "https://store.example/carrom", "supportMail": "help@carrom.example" } }""";

    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true, Settings = Links }.PastTutorial());

    public OfferTests() => _game.EnterLobby();

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_pay_pack_is_credited_once_whether_or_not_its_window_is_still_open(bool staysOpen)
    {
        _game.Tap("ButtonNoAd");
        _game.Tap("ButtonBuy");
        // Removing the window while the purchase is still unanswered shows that crediting does not
        // depend on it; only the celebration does.
        if (!staysOpen)
        {
            Scene.Get<FirstPayPopupBehaviour>().Node.Destroy();
        }

        _game.AnswerPurchase();
        Assert.Equal(staysOpen, CongratulationsBehaviour.isOpened);
        _game.Seconds(4f);

        // The new player's 100,000 coins and 10 gems plus the pack's 10,000,000 and 100.
        Assert.Equal((10_100_000, 110), (Wallet.CoinNum, Wallet.GemNum));
        Assert.NotNull(UserPropAssetMgr.GetInstance().Get(PropIds.FirstPayBoard));
        Assert.Null(Scene.TryGet<FirstPayPopupBehaviour>());
    }

    [Fact]
    public void The_card_of_the_packs_board_opens_the_offer()
    {
        _game.OpenTab(LobbyBottomButton.EButtonType.Theme);
        _game.OpenGrid(PropTypes.Board);
        _game.TapCard(PropIds.FirstPayBoard);

        Assert.NotNull(Scene.TryGet<FirstPayPopupBehaviour>());
    }

    [Fact]
    public void The_lobby_offers_the_backup_every_six_hours_and_otherwise_the_pack_every_hour()
    {
        Wallet.TotalBout = 5;
        (double Hours, Type? Offer)[] visits =
        [
            (0, typeof(AutoBackupConfirmPopup)),
            (0, typeof(FirstPayPopupBehaviour)),
            (0.9, null),
            (5, typeof(FirstPayPopupBehaviour)),
            (0.2, typeof(AutoBackupConfirmPopup)),
        ];

        foreach (var (hours, offer) in visits)
        {
            _game.MoveCalendar(TimeSpan.FromHours(hours));
            _game.EnterLobby(new ToMainScene { winner = Winner.Me });
            E_ON_LOBBYHOME_NO_GUIDE.Post();
            Assert.Equal(offer, Scene.TryGet<EffectWinBase>()?.GetType());
        }
    }

    /// <summary>
    /// Stars are numbered from 0, so star2 means three stars and star3 means four.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(3, 1, 0)]
    public void Four_stars_lead_to_the_store_and_three_to_the_feedback_mail(int star, int links, int mails)
    {
        _game.Tap("ButtonSetting");
        _game.Tap("ButtonRate");
        var dialog = _game.WaitFor<RateUs>();
        Assert.False(dialog.Node.Find<Button>("Canvas/wincontent/ButtonSubmit").Interactable);

        // Choosing all five first proves that a lower choice puts the extra stars out again.
        _game.Tap("star4");
        _game.Tap($"star{star}");
        Assert.Equal(star + 1, dialog.Node.AllInChildren<Image>().Count(image => image.Sprite?.Name == "carrom_star01"));
        // The second tap must not open the link or mail again.
        _game.Tap("ButtonSubmit", times: 2);
        _game.WaitUntil(() => dialog.IsDestroyed);

        Assert.Equal((links, mails), (_game.Opener.Links.Count, _game.Opener.Mails.Count));
    }

    [Fact]
    public void A_win_after_fifteen_matches_asks_for_a_rating()
    {
        Wallet.TotalBout = 15;
        _game.EnterLobby(new ToMainScene { frowWhere = ToMainScene.FrowWhere.MatchScene_EndGame, winner = Winner.Me });
        _game.WaitFor<RateUs>();
    }

    [Fact]
    public void Activity_requests_are_signed_and_their_replies_read()
    {
        foreach (string json in new[] { FreeGiftActivity.MakeFreeGiftGetAward(), FirstBoutRewardActivity.GetInfo.Build(183).ToJson() })
        {
            var request = JsonNode.Parse(json)!.AsObject();
            Assert.Equal(["GameCode", "ActId", "Sign", "Device", "UserId", "Time"], request.Select(field => field.Key));
            // The sign covers the current millisecond, so the check holds only while the game's
            // clock stands still between building the request and reading it here.
            Assert.Equal(Utility.md5($"183|0|{Clock.Now.Millisecond}|{Settings.Text("services.activitySalt")}"), (string?)request["Sign"]);
        }

        const string Reply = """{"Code":0,"Data":{"AwardInfo":[{"Day":2,"SpecialAward":[{"Num":9}]}],"UserInfo":{"IsSignInToday":true}}}""";
        Assert.True(FreeGiftActivity.FreeGiftGetInfoRespFormNetwork(Reply)!.Data
            is { AwardInfo: [{ Day: 2, SpecialAward: [{ Num: 9 }] }], UserInfo.IsSignInToday: true });
    }
}
