/*
 * Checks that the player's profile outlives a restart, that a damaged file gives way to a fresh
 * profile, and that trials, promotions and unlock tips follow their rules. The tests change the
 * profile through `GlobalInfo.Instance`, then restart the game or move the calendar and read it
 * again. Time moved by `PromotedAfter` adds up within a test.
 */
namespace Carrom.Ludo.Tests;

public sealed class ProfileTests : InLudo
{
    private static GlobalInfo Profile => GlobalInfo.Instance;

    [Fact]
    public void Closing_the_game_keeps_the_profile()
    {
        Restart();
        string name = Profile.GetPlayerName();
        Profile.GotNewMap(5, hours: 1, bought: true);
        Profile.ChangeCurrentMapWithId(5);
        Profile.BoughtChess(7);
        Profile.UpdatePlayerNation(12);
        // Nation 0 must not replace the 12 chosen before it.
        Profile.UpdatePlayerNation(0);
        Profile.SuccessLudoGameWithMachineLevel(1, won: true);
        // A lost game is not counted, so the level has one finished game after these two calls.
        Profile.SuccessLudoGameWithMachineLevel(1, won: false);
        Restart();

        Assert.Matches(@"^Guest\d{4}$", name);
        Assert.Equal((name, 5, 12), (Profile.GetPlayerName(), Profile.GetCurrentMapId(), Profile.GetPlayerNation()));
        Assert.Equal((true, true, 1), (Profile.CanUseMap(5), Profile.CanOwnChess(7), Profile.GetFinishedLudoGameWithMachineLevel(1)));
        Assert.Empty(Directory.GetFiles(Game.Folders.Saves, "*.damaged*"));
    }

    [Fact]
    public void A_damaged_profile_is_set_aside_and_stops_nothing()
    {
        string path = SubGameLocalCacheHelper.GetFullPath(RecordFile.Profile);
        // A level other than the default, so that reading 0 after the restart proves the profile
        // is a fresh one.
        Profile.SetMachineLevel(3);
        // Without its last 40 bytes the file cannot be read whole; it is kept under a ".damaged"
        // name.
        Restart(() => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^40]));

        Assert.Equal((0, 1, true), (Profile.GetMachineLevel(), Profile.GetPlayerHeadIndex(), Profile.IsOwnBottle(1)));
        Assert.Single(Directory.GetFiles(Game.Folders.Saves, "subgame_ludo_playerlocaldata.bin.damaged*"));
    }

    [Fact]
    public void Trials_end_after_their_hour_and_promotions_pass_over_what_is_usable()
    {
        Host.SetCoins(25_000_000);
        // Asked before map 5 is given, while it can still be offered for sale.
        Profile.CheckMapCanBuyToMakeTip(out int affordable);
        Profile.GotNewMap(8, hours: 1, bought: false);
        Profile.GotNewMap(5, hours: 1, bought: false);
        // Buying the map during its trial makes it last: it is still usable after 61 minutes.
        Profile.GotNewMap(5, hours: 1, bought: true);
        Profile.GotNewBottleWithId(2, hours: 1, bought: false);
        Profile.ChangeCurrentMapWithId(7);

        Assert.Equal(5, affordable);
        // At 59 minutes map 8 and bottle 2 are on trial and passed over, giving 6 and 3. Two
        // minutes later, at 61, the trials have ended and both are promoted again.
        Assert.Equal((6, 3), PromotedAfter(minutes: 59));
        Assert.Equal((8, 2), PromotedAfter(minutes: 2));
        Assert.Equal((true, false), (Profile.CanUseMap(5), Profile.CanUseMap(1)));
    }

    /// <summary>
    /// One win on level 1 is too few and two are enough, while nine on level 2 bring no tip; -1
    /// means none is due.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -1)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 9, -1)]
    public void Only_level_one_ever_has_an_unlock_tip_and_only_once(int level, int wins, int due)
    {
        Profile.Data.MachineLevelFinishedData[level] = wins;
        Assert.Equal(due, Profile.NewMachineLevelTip());

        Profile.MakeMachineLevelTip(level);
        Assert.Equal(-1, Profile.NewMachineLevelTip());
    }

    private (int Map, int Bottle) PromotedAfter(int minutes)
    {
        Game.MoveCalendar(TimeSpan.FromMinutes(minutes));
        Profile.CheckMapCanChangeToMakeTip(out int map);
        Profile.CheckBottleCanChangeToMakeTip(out int bottle);
        return (map, bottle);
    }
}
