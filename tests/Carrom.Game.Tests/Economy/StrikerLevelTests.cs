/*
 * Covers how strikers gain experience, rise in level and turn attributes into bonuses. Experience
 * comes directly, from cards held as a prop, or from a finished match. Most tests start an
 * economy, feed Strikers one of these and read back the level, the remainder and the attributes.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Economy;

public sealed class StrikerLevelTests
{
    private const int Striker = PropIds.DefaultStriker;

    [Fact]
    public void Every_striker_reaches_its_final_attributes_at_the_top_level_and_then_takes_nothing_more()
    {
        using var game = StartEconomy();
        // A large stock of cards makes sure that the refused upgrade at the end is due to the top
        // level and not to a lack of cards.
        Props.Add(PropIds.StrikerExp, 1_000_000);
        foreach (var prop in Catalogue.GetUserAssetsByType(PropTypes.Striker)!)
        {
            // The first attributes have to be read before the experience is added. GetTrialInfo
            // supplies the final ones to compare with.
            var (first, final) = (Strikers.GetOrDefault(prop.Id), Strikers.GetTrialInfo(prop.Id));
            Assert.True(Strikers.AddExp(prop.Id, 100_000));

            var top = Strikers.GetOrDefault(prop.Id);
            // Experience beyond the top level is dropped, not kept as a remainder.
            Assert.Equal((10, 0), (top.Level, top.LevelExp));
            Assert.Equal((final.Force, final.Aiming, final.ExtraTurn), (top.Force, top.Aiming, top.ExtraTurn));
            // The three attributes together gain 50 points over ten levels, however a striker
            // divides them.
            Assert.Equal(50, top.Force + top.Aiming + top.ExtraTurn - first.Force - first.Aiming - first.ExtraTurn);
            Assert.False(Strikers.AddExp(prop.Id, 1) || Strikers.UpgradeByExpProp(prop.Id));
        }
    }

    [Fact]
    public void Odd_levels_raise_the_attribute_with_most_room_and_even_ones_that_with_least()
    {
        using var game = StartEconomy();
        var heard = new List<int>();
        Strikers.Listen<UserStrikerAttributeMgr.UserStrikerAttributeInfo, int>(E_ASSETS_ITEM_UPGRADES, (_, index) => heard.Add(index));
        const int ForceHeavyStriker = 5015;

        // Enough for exactly two levels, with 7 left over that has to stay as progress towards the
        // third.
        Strikers.AddExp(ForceHeavyStriker, Strikers.GetLevelExp(ForceHeavyStriker, 1) + Strikers.GetLevelExp(ForceHeavyStriker, 2) + 7);

        Assert.Equal([0, 1], heard);
        Assert.Equal(7, Strikers.GetOrDefault(ForceHeavyStriker).LevelExp);
        // The trial attributes are the final ones, so none has room left and no index is found.
        Assert.Equal(UserStrikerAttributeMgr.NoAttribute, Strikers.FindAttrIndex(Strikers.GetTrialInfo(Striker), bigger: true));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(9, true)]
    public void Experience_cards_finish_exactly_one_level(int spareCards, bool upgrades)
    {
        using var game = StartEconomy();
        Strikers.AddExp(Striker, 6);
        // Six points are already there, so the cards cover the rest of the level plus the spare
        // ones; -1 leaves them one short.
        int cards = Strikers.GetLevelExp(Striker) - 6 + spareCards;
        Props.Add(PropIds.StrikerExp, cards);

        Assert.Equal(upgrades, Strikers.CanAnyStrikerLevelup());
        Assert.Equal(upgrades, Strikers.UpgradeByExpProp(Striker));
        Assert.Equal(upgrades ? 1 : 0, Strikers.GetOrDefault(Striker).Level);
        // A refused upgrade spends no cards, and a successful one takes just what was missing:
        // with 9 spare, 9 remain.
        Assert.Equal(upgrades ? spareCards : cards, Props.Get(PropIds.StrikerExp)!.Num);
    }

    [Theory]
    [InlineData(50_000, Winner.Me, 15)]
    [InlineData(50_000, Winner.Opponent, 6)]
    [InlineData(123, Winner.Me, 10)]
    public void A_match_gives_the_striker_in_use_its_rooms_experience(long boot, Winner winner, int exp)
    {
        using var game = StartEconomy();
        int trial = Locked(PropTypes.Striker)[0];
        // The trial becomes the striker in use, so the match has to credit it although it is not
        // owned.
        Catalogue.AddTrialAsset(trial);

        Strikers.AddBoutExp(boot, winner);

        Assert.Equal(exp, Strikers.GetOrDefault(trial).LevelExp);
    }

    [Fact]
    public void Attributes_turn_into_bonuses()
    {
        // The expected bonuses are compared to five decimals, and the one for aiming is negative.
        var info = new UserStrikerAttributeMgr.UserStrikerAttributeInfo { Force = 100, Aiming = 25, ExtraTurn = 20 };
        Assert.Equal(0.1f, info.GetForceBonus(), 5);
        Assert.Equal(-0.3f, info.GetAimingBonus(), 5);
        Assert.Equal(0.014f, info.GetExtraTurnBonus(), 5);
    }
}
