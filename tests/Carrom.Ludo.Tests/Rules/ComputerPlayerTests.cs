/*
 * Checks how the computer chooses: single move conditions, the token that a full profile picks,
 * the weights of its die and the tables behind them. Arrange sets up a battle from a line of
 * places and ties the one AISystem to it; the tests then ask that system directly, without playing
 * a turn. Places are steps, with tokens parted by spaces and seats by a bar.
 */
namespace Carrom.Ludo.Tests;

public sealed class ComputerPlayerTests : TableTest
{
    private const float S = AISystem.SUCCESS_CODE;
    private const float F = AISystem.FAIL_CODE;

    private readonly AISystem _computer = new();

    // Token 0 of seat 0 moves. Seat 1's step n is seat 0's step n + 13; steps 9, 14 and 22 of seat 0 are safe.
    [Theory]
    [InlineData(1, "0", 6, S, "1", 6)]
    [InlineData(2, "15|5 5", 3, S, "19|9", 3)]
    [InlineData(3, "28", 1, 28f / 57, "0", 6)]
    [InlineData(4, "15|5", 3, 5f / 57, "19|9", 3)]
    [InlineData(5, "7", 2, S, "7", 3)]
    [InlineData(6, "7", 2, 7f / 57, "9", 2)]
    [InlineData(7, "9", 2, S, "7", 2)]
    [InlineData(8, "9", 2, 9f / 57, "7", 2)]
    [InlineData(9, "50", 2, S, "52", 2)]
    [InlineData(10, "54", 3, S, "54", 2)]
    [InlineData(11, "21|2 7 1", 1, 2f, "22|7", 1)]
    [InlineData(11, "2|39", 1, 1f, "52|36", 1)]
    [InlineData(12, "21|2", 1, 21f / 57, "21|1", 1)]
    [InlineData(13, "15|3 4", 3, 2f, "19|7", 3)]
    [InlineData(14, "15|3", 3, 18f / 57, "15|6", 3)]
    [InlineData(15, "15|11", 3, S, "15|12", 3)]
    [InlineData(16, "15|11 8", 3, 8f / 57, "15|4", 3)]
    [InlineData(17, "15|8", 3, S, "15|9 10", 3)]
    [InlineData(18, "52", 2, S, "54", 3)]
    [InlineData(19, "15|6 30 57 53", 3, 2f, "15|6 30 57", 3)]
    [InlineData(20, "15|6 0 57 57", 3, 0.96f, "15|30 0 57 57", 3)]
    [InlineData(21, "40|2 20 57 57", 3, 2f, "10|2 20 57 57", 3)]
    [InlineData(22, "15|5 0 57 57", 1, 0.5f, "15|9 0 57 57", 1)]
    [InlineData(23, "20|4 0 57 57", 3, 1f, "20|3 0 57 57", 3)]
    [InlineData(24, "15 21|5", 3, S, "15 22|5", 3)]
    [InlineData(25, "0|41 46", 6, 2f, "0|41", 5)]
    [InlineData(26, "0|34", 6, 1f, "0|33", 6)]
    [InlineData(27, "9 9", 6, S, "9 9", 5)]
    [InlineData(28, "15|5 0 57 57", 3, S, "15|5", 3)]
    public void Each_move_condition_tells_its_case_from_a_near_miss(int id, string places, int die, float result, string miss, int missDie)
    {
        // Row 4 shows the pattern. From 15 a 3 leads to 18, where the rival's step 5 lies (5 +
        // 13), and the score is the rival's 5 / 57. In the near miss 19 + 3 and 9 + 13 also meet,
        // but on 22, a safe step, so the condition fails.
        Arrange(places);
        Assert.Equal(result, _computer.Evaluate(id, "0", 0, die), 0.0001f);
        Arrange(miss);
        Assert.Equal(F, _computer.Evaluate(id, "0", 0, missDie));
    }

    [Theory]
    [InlineData("40 15|5", 3, 1)]
    [InlineData("30 54 10", 3, 1)]
    [InlineData("45 30|15", 5, 1)]
    [InlineData("10 0", 6, 3)]
    [InlineData("53 20", 1, 1)]
    public void The_full_profile_captures_goes_home_flees_and_comes_out(string places, int die, int token)
    {
        Arrange(places);
        // With "40 15|5" and a 3, token 1 reaches 18 and captures the rival on 5 + 13. With "10 0"
        // and a 6, tokens 1 to 3 all wait at 0, and the last of them is taken.
        Assert.Equal(token, _computer.GetChessmanId("0", die));
    }

    [Fact]
    public void A_negative_score_beats_none_and_the_later_of_equals_wins()
    {
        var player = new BattlePlayerData(LudoTable.Seat(0, 'C'), 4, 0);
        // With no score entered there is no token to name, which -1 tells.
        Assert.Equal(-1, player.GetHightScoreChessmanId());
        player.AddChessManInScore(1, -5f, "");
        player.AddChessManInScore(2, -5f, "");
        // Any score counts, even -5, and on a tie the token entered last is returned.
        Assert.Equal(2, player.GetHightScoreChessmanId());
    }

    [Theory]
    [InlineData(GameMode.Local, "", 0, 0)]
    [InlineData(GameMode.Computer, "", 6, 300)]
    [InlineData(GameMode.Computer, "54 55", 3, 150)]
    [InlineData(GameMode.Computer, "20|9", 2, 100)]
    public void The_die_is_fair_or_favours_the_face_that_a_condition_names(GameMode mode, string places, int face, int extraWeight)
    {
        const int Rolls = 6000;
        Arrange(places, mode);
        foreach (var (rolled, count) in Enumerable.Range(0, Rolls).CountBy(_ => _computer.GetAIDice("0")))
        {
            // Each face weighs 100. With 300 extra the favoured one comes up in 400 of 900 rolls,
            // about 0.44, and the others in 0.11 each. Face 0 does not exist, so that row expects
            // a fair 1 / 6 throughout.
            Assert.Equal((rolled == face ? 100.0 + extraWeight : 100.0) / (600 + extraWeight), count / (double)Rolls, 0.02);
        }
    }

    [Theory]
    [InlineData(GameMode.Local, 0, 11, 104)]
    [InlineData(GameMode.Computer, 0, 1, 101)]
    [InlineData(GameMode.Computer, 2, 3, 103)]
    [InlineData(GameMode.Computer, 9, 4, 104)]
    [InlineData(GameMode.Online, 0, 11, 203)]
    public void Profiles_follow_the_mode_and_the_games_played(GameMode mode, int played, int person, int computer)
    {
        // The count has to be set before Start, which gives the seats their profiles. Against the
        // computer both sides rise with it: 101 at no game played, 103 at two, 104 at nine.
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.FinishedComputerGames, played);
        Start("PC--", mode: mode);
        Assert.Equal((person, computer), (Data.GetPlayerData("0")!.AIIndex, Data.GetPlayerData("1")!.AIIndex));
    }

    [Fact]
    public void The_tables_agree_with_each_other()
    {
        var profiles = SerializeTools.ListFromJson<AiConfig>(AssetCacheManager.GetInstance().GetCfgContent("ai_config"));
        var rooms = OnlineRoomConfig.LoadAll();
        Assert.Equal([1, 2, 3, 4, 11, 101, 102, 103, 104, .. Enumerable.Range(201, 10)], profiles.Select(profile => profile.id));
        Assert.All(profiles, profile => Assert.Contains(3, profile.score_list));
        Assert.All(rooms.SelectMany(room => room.aiList), id => Assert.Contains(profiles, profile => profile.id == id));
        // Each room costs more than the one before, and no more than its own recom_coin.
        Assert.All(rooms.Zip(rooms.Skip(1)), pair => Assert.InRange(pair.Second.coin, pair.First.coin + 1, pair.Second.recom_coin));
    }

    private void Arrange(string places, GameMode mode = GameMode.Local)
    {
        Start("PP--", places, mode);
        // Start sets up a new battle, so the computer has to be tied to the new data and
        // initialised again before it is asked. Tests that arrange twice depend on this.
        _computer.SetDependSystem((IBattleSystem)Data);
        _computer.Init();
    }
}
