/*
 * Checks how a Ludo game takes its rules from preferences, how it is saved while it runs, and what
 * continuing from that save brings back. The tests set up a table through the inherited Start,
 * alter it through Data or play it with Roll, and then, where saving is concerned, write the save
 * and start the table again with LudoTable.Continue. Preferences and the file at SavePath outlive
 * a single table start, so the order of setting, saving and continuing decides what each assertion
 * proves.
 */
using Carrom.Ludo.Views;

namespace Carrom.Ludo.Tests;

public sealed class SavedGameTests : TableTest
{
    private static string SavePath => SubGameLocalCacheHelper.GetFullPath(RecordFile.SavedGame);

    [Theory]
    [InlineData(GameMode.Local, 1, 2, false, true, 3f)]
    [InlineData(GameMode.Computer, 1, 2, false, false, 1f)]
    [InlineData(GameMode.Online, 6, 4, true, false, 1f)]
    public void The_mode_decides_which_preferences_shape_a_game(
        GameMode mode, int startNumber, int tokens, bool safe, bool real, float speed)
    {
        // Preferences must be in place before Start. The local game takes up all five, slider 1
        // giving walk speed 3; the computer game shows its own dice and speed, and the online game
        // keeps 6, 4 and a safe area.
        SetSpecialRules();
        Start("PC--", mode: mode);
        Assert.Equal(
            (startNumber, tokens, safe, real, speed),
            (Define.FLY_DICE_NUM, Define.CHESSMAN_COUNT, Define.HAS_SAFE_AREA, Define.HAS_REAL_DICE, Define.CHESSMAN_WALK_SPEED));
    }

    [Fact]
    public void A_game_continues_with_its_own_rules_and_shows_its_coins_and_stays_saved_until_it_is_over()
    {
        Start("PP-C", "15 57|5 30", GameMode.Computer, () => Data.SetBoardData(6, 50));
        Roll(3);
        Roll(1);
        Game.WaitUntil(() => Data.ControllerId == "1");
        string before = Table.Describe();
        SavedGame.Save(Data);
        // Changed only after saving, so a continued game that read the preferences again would
        // play by other rules than its own.
        SetSpecialRules();

        Assert.True(Table.Start(LudoTable.Continue));
        Assert.Equal(before, Table.Describe());
        // Identity matters here, not equality: after loading, both properties must still share one
        // list, or a change through one would be missed by the other.
        Assert.Same(Data.SelectPlayerList, Data.GameParam.SelectPlayerList);
        Assert.NotNull(BattleViews.Board!.TryFind("coin_6"));

        // A stop in the continued game leaves it to continue again.
        Assert.True(Table.Start(LudoTable.Continue));
        Assert.Equal(before, Table.Describe());
        Data.GameOver = true;
        SavedGame.Keep(Data);
        Assert.False(Table.Start(LudoTable.Continue));
    }

    [Theory]
    [InlineData(GameMode.Local, "PC-P", "1|1||1")]
    [InlineData(GameMode.Computer, "P-C-", "1||1")]
    public void The_saved_game_stands_as_the_board_one_frame_after_each_roll_is_offered(GameMode mode, string seats, string places)
    {
        Start(seats, places, mode);
        for (int roll = 1; roll <= 12; roll++)
        {
            Game.WaitUntil(() => JudgeSystem.AcceptsChosenDice);
            Game.Frames(1);
            Assert.Equal(ObjectGraph.Write(Data), File.ReadAllBytes(SavePath));
            // The die runs 2, 3, 4, 5, 6, 1, twice over the twelve rounds.
            Roll(roll % 6 + 1, token: 0);
        }
    }

    [Theory]
    [InlineData("PPP-", true, 0, "0", "1")]
    [InlineData("PPP-", false, 0, "0", "1")]
    [InlineData("PP--", false, 1, "01", "0")]
    public void A_game_saved_on_a_finished_seat_goes_on(string seats, bool isRanked, int gameOvers, string ranking, string current)
    {
        Start(seats, "56 57 57 57");
        // Moves the last token directly in the data, without a roll, so the game has not yet
        // reacted to the seat finishing.
        Data.ChangePlayerChessman("0", 0, Define.GetMapTilePos(127));
        Data.RankplayersId = isRanked ? ["0"] : [];
        SavedGame.Save(Data);
        Table.Start(LudoTable.Continue);
        // With three seats, seat 0 is ranked once whether or not the save listed it, and the turn
        // passes to "1". With two, the game ends at once with ranking "01".
        Assert.Equal((gameOvers, ranking, current), (Table.GameOvers, string.Concat(Data.RankplayersId), Data.ControllerId));
        Assert.Equal(gameOvers == 0, JudgeSystem.AcceptsChosenDice);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("another record")]
    [InlineData("off the route")]
    [InlineData("unknown seat")]
    [InlineData("token count")]
    [InlineData("ranked twice")]
    public void A_damaged_save_is_set_aside_and_leads_home(string damage)
    {
        Start("PC--");
        // The first two kinds of damage fall to the default arm, since they spoil the written
        // bytes rather than the data.
        Action spoil = damage switch
        {
            "off the route" => () => Data.ChangePlayerChessman("0", 0, new Tile(1, 7)),
            "unknown seat" => () => Data.SelectPlayerList[0].PositionId = "e",
            "token count" => () => ((BattleDataSystem)Data).ChessCount = 3,
            "ranked twice" => () => Data.RankplayersId = ["1", "1"],
            _ => () => { }
            ,
        };
        spoil();
        SavedGame.Settle(); // The game's own writes come before the damage.
        byte[] bytes = ObjectGraph.Write(damage == "another record" ? new SelectPlayerData() : Data);
        SubGameLocalCacheHelper.Save(RecordFile.SavedGame, damage == "cut short" ? bytes[..^40] : bytes);
        File.Delete(SafeFile.PreviousGeneration(SavePath)); // With no good previous generation to fall back to.
        var layers = Record<EnterGameWithParam>(E_SWITCH_LAYER);

        Assert.False(Table.Start(LudoTable.Continue));
        Assert.Equal(GameSceneName.HomeScene, Assert.Single(layers).EnterName);
        Assert.False(SavedGame.Exists);
        // One file must remain beside the lost marks: the bad save is kept under another name, not
        // deleted.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavePath)!, Path.GetFileName(SavePath) + "*"), path => !SafeFile.IsLostMark(path));
    }

    private static void SetSpecialRules()
    {
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.StartNumber, 1);
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.TokenCount, 2);
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.HasSafeArea, 0);
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.HasRealDice, 1);
        SubGamePlayerPrefsHelper.SetFloat(LudoPrefKey.WalkSpeedSlider, 1f);
    }
}
