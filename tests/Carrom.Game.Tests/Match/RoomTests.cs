/*
 * Checks stake rooms from a single configuration row up to the match they lead to. The first tests
 * call RoomConfig, RoomConfigs and RoomSelector.StartPosition directly with plain values. The
 * later ones start a headless lobby, open the chooser through buttons or code, and let simulated
 * time pass before they read the scene and the shared singletons. The game is disposed at the end
 * of each of those tests, so a test has to build its own lobby state first.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Physics;
using static Carrom.Game.Match.RoomMgr;

namespace Carrom.Game.Tests.Match;

public sealed class RoomTests
{
    /// <summary>
    /// The percentage share is cut towards zero before it is added: 5% of 999 is 49.95, which gives
    /// 999 + 49 = 1048, and -5% gives 999 - 49 = 950, not 949. The three-billion row needs 64-bit
    /// arithmetic. In the experience text a missing or unreadable part counts as 0 and a third part
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData(1000, 10, "30|10", 1100, 30, 10)]
    [InlineData(999, 5, "30", 1048, 30, 0)]
    [InlineData(999, -5, "|10|7", 950, 0, 10)]
    [InlineData(3_000_000_000, 10, "x|y", 3_300_000_000, 0, 0)]
    [InlineData(1000, 0, null, 1000, 0, 0)]
    public void A_room_derives_its_fee_prize_and_experience(long boot, int percent, string? exp, long fee, int win, int lose)
    {
        var room = new RoomConfig { boot = boot, fee_val = percent, game_exp = exp };

        Assert.Equal((fee, 2 * boot, (win, lose)), (room.EntryFee, room.Prize, room.GameExp));
    }

    [Fact]
    public void Rooms_are_listed_dearest_first_without_closed_ones_and_the_first_row_wins_a_fee()
    {
        (int Type, long Boot)[] rows = [(1, 500), (1, 5000), (1, -1), (2, 700), (1, 50), (1, 500)];
        // The rows are unsorted on purpose and hold a negative boot, a foreign room type and a
        // repeated 500, so sorting, filtering and duplicate handling are tested together.
        var table = new RoomConfigs { room_configs = [.. rows.Select(row => new RoomConfig { room_type = row.Type, boot = row.Boot })] };

        var (fees, rooms) = table.ByFee(1);

        Assert.Equal([5000, 500, 50], fees);
        // Same compares references, so the room kept for 500 must be the first row and not the
        // equal one at the end.
        Assert.Same(table.room_configs[0], rooms[500]);
        Assert.Empty(table.ByFee(3).Fees);
    }

    /// <summary>
    /// A quarter of 3,000 is 750, so 200 at index 2 is the dearest fee below it. For 4,000 the
    /// quarter is exactly 1,000, which does not count as below. With 100 coins no fee qualifies and
    /// the last, cheapest index is used.
    /// </summary>
    [Theory]
    [InlineData(3_000, 2)]
    [InlineData(4_000, 2)]
    [InlineData(100, 3)]
    [InlineData(40_000, 0)]
    public void The_list_opens_on_the_dearest_fee_below_a_quarter_of_the_coins(long coins, int position) =>
        Assert.Equal(position, RoomSelector.StartPosition([5000, 1000, 200, 50], coins));

    [Theory]
    [InlineData("ButtonCarrom", PlayMode.ClassicalCarromMode)]
    [InlineData("ButtonFreestyle", PlayMode.FreeStyleCarromMode)]
    [InlineData("ButtonDiscpool", PlayMode.DiscPoolMode)]
    public void A_mode_and_a_room_chosen_by_pointer_lead_to_that_match(string button, PlayMode mode)
    {
        using var game = LobbySteps.StartInLobby();
        game.Tap("ButtonRobot");
        game.Tap(button);
        game.WaitForText("11,000");

        game.TapText("55,000");

        Assert.Equal(mode, game.WaitForStriker().playMode);
        // The lobby starts with 100,000 coins, and the 55,000 fee is taken once.
        Assert.Equal(45_000, UserAssetMgr.GetInstance().CoinNum);
        Assert.Equal(RoomMgr.GetInstance().SelectedRoomConfig!.hole_radius, FPConfig.GetInstance().physicsConfig.holeRadius);
    }

    /// <summary>
    /// The close callback runs for both ways of opening, but the lobby event is posted only when
    /// the chooser was opened after a match.
    /// </summary>
    [Theory]
    [InlineData(RoomSelector.OpenWay.Unkonw, 0)]
    [InlineData(RoomSelector.OpenWay.MatchSceneEndGame, 1)]
    public void One_room_chooser_opens_and_its_closing_is_reported_only_after_a_match(RoomSelector.OpenWay way, int reports)
    {
        using var game = LobbySteps.StartInLobby();
        var home = game.WaitForLobby();
        var (closed, reported) = (0, 0);
        List<string> heard = [];
        home.Listen(E_LOBBY_RETURN_FROM_MATCHSCENE_AND_ROOMSELECTOR_CLOSED, () => reported++);
        AudioMixer.Current.Started += clip => heard.Add(clip.Name);
        RoomSelector.OpenRoomSelector(null, home, Utility.CARROM_FREESTYLE, () => closed++, way);
        // This second call must not stack another chooser: one back tap has to leave none, with
        // one callback and one opening sound.
        RoomSelector.OpenRoomSelector(null, home, Utility.CARROM_DISCPOOL, () => closed++, way);

        game.Tap("Bottom/ButtonBack");
        game.Seconds(0.5f);

        Assert.Null(Scene.TryGet<RoomSelector>());
        Assert.Equal((1, reports), (closed, reported));
        Assert.Single(heard, "popwinin");
    }

    [Theory]
    [InlineData(DeviceLanguage.English, "6 pieces")]
    [InlineData(DeviceLanguage.Hindi, "6 गोटियाँ")]
    public void A_room_card_counts_its_pieces_in_the_players_language(DeviceLanguage language, string count)
    {
        using var game = LobbySteps.StartInLobby(new() { Language = language, OnlyRewardedAds = true });
        game.WaitForLobby().OpenRoomSelector(Utility.CARROM_CLASSICAL);

        game.WaitForText(count);
    }

    [Fact]
    public void The_carousel_steps_between_its_ends()
    {
        using var game = LobbySteps.StartInLobby();
        game.WaitForLobby().OpenRoomSelector(Utility.CARROM_DISCPOOL);
        game.Frames(2);
        var chooser = Scene.Get<RoomSelector>();
        // Loading another mode into the open chooser replaces its cards, which is why the cards
        // are filtered by room_type below.
        chooser.Load(Utility.CARROM_CLASSICAL);

        // A quarter of 100,000 coins is 25,000, which is not below itself, so the row opens on the
        // 10,000 room. The right click finds no further card, and the left click brings 25,000 to
        // the centre.
        chooser.OnRightClick();
        chooser.OnLeftClick();
        game.Seconds(0.5f);

        var shown = chooser.Node.AllInChildren<RoomBehaviour>().Where(card => card.roomConfig.room_type == 1 && card.Node.Active);
        Assert.Equal(
            [(50_000, -480f), (25_000, 0f), (10_000, 480f)],
            shown.Select(card => (card.roomConfig.boot, card.Node.LocalPosition.X)));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void Two_players_start_at_once_until_the_days_allowance_is_used_up(int matchesLeft, bool needsAd)
    {
        using var game = LobbySteps.StartInLobby();
        // Counting up from matchesLeft leaves exactly that many matches of the daily limit: with 1
        // the loop stops one short, with 0 it uses up the limit.
        for (int played = matchesLeft; played < RemoteConfigMgr.GetInstance().LocalNeedAdDateBoutNum; played++)
            GlobalInfo.Instance.IncrTodayLoaclBoutNum();

        game.Tap("ButtonPerson");
        game.Tap("ButtonFreestyle");
        game.Seconds(1.5f);

        Assert.Equal(needsAd, Scene.TryGet<LocalStartGameConfirm>() is not null);
        Assert.Equal(needsAd ? null : PlayMode.FreeStyleCarromMode, Scene.TryGet<PlayBoard>()?.playMode);
    }
}
