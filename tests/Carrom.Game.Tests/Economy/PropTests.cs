/*
 * Covers owning, using, trying out, pricing and listing props, and checks the catalogue's texts
 * and pictures. Most tests start an economy and take ids from Locked, so that they don't depend on
 * particular catalogue entries. They then change state through Props and Catalogue and read it
 * back there or from Wallet. Trials depend on the game's calendar, which the tests move by hand,
 * so the order of the moves and calls matters.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Economy;

public sealed class PropTests
{
    [Fact]
    public void Cosmetics_are_owned_once_and_counted_props_keep_a_stock()
    {
        using var game = StartEconomy();
        int striker = Locked(PropTypes.Striker)[0];
        // The array is filled from left to right, so the second call meets a striker that the
        // first has just added. Id 5999 is refused with and without a count.
        Assert.Equal([true, false, false, false], new[] { Props.Add(striker), Props.Add(striker), Props.Add(5999), Props.Add(5999, 1) });

        Props.Add(PropIds.StrikerExp, 3);
        Props.Add(PropIds.StrikerExp, 2);
        // The stock is 3 + 2 = 5. Asking for 6 has to fail without taking anything, or the use of
        // 5 below would fail too.
        Assert.False(Props.Use(PropIds.StrikerExp, 6));
        Assert.True(Props.ExistsByType(PropTypes.StrikerExp));
        Assert.True(Props.Use(PropIds.StrikerExp, 5));
        // A stock of zero no longer counts as having the type.
        Assert.False(Props.ExistsByType(PropTypes.StrikerExp));
    }

    [Fact]
    public void Every_prop_of_the_catalogue_has_its_own_name_and_all_its_pictures()
    {
        using var game = StartEconomy();
        var props = Catalogue.GetPropConfig()!.Values.ToList();

        // The lobby also shows the first avatar, frame, striker and piece set by name, whatever is owned.
        var missing = props.SelectMany(prop => PicturesOf(prop).Select(name => $"{prop.Id}:{name}"))
            .Concat(["avatar1", "frame1", "striker1_thumbnail", "puck1_thumbnail"])
            .Where(named => PropPictures.Named(named[(named.IndexOf(':') + 1)..]) is null);
        // Entries read "id:name", so a failure shows which prop lacks which picture. The lookup
        // takes what follows the colon; for the four bare names IndexOf gives -1, and -1 + 1 = 0
        // keeps the whole name.
        Assert.Empty(missing);
        Assert.All(props, prop => Assert.True(prop.Quality is >= 1 and <= 3 && prop.Name != "" && prop.Desc != "", $"{prop.Id}"));
        // Names have to differ within a type, but two types may share one.
        Assert.All(props.GroupBy(prop => prop.Type), type => Assert.Equal(type.Count(), type.DistinctBy(prop => prop.Name).Count()));
        Assert.All(Enumerable.Range(1, 4), level => AssetBundleMgr.Load<Sprite>(ABPathConst.AB_USERASSET, $"light_{level}"));

        // Equipment needs a thumbnail besides its two pictures, found by adding a suffix to the
        // name of the first.
        static IEnumerable<string> PicturesOf(PropInfo prop) =>
            PropTypes.Equipment.Contains(prop.Type) ? [prop.Image, prop.Image2, prop.Image + "_thumbnail"] : [prop.Image, prop.Image2];
    }

    [Fact]
    public void Every_prop_shown_by_its_description_has_one_of_its_own_in_both_languages()
    {
        using var game = StartEconomy();
        // Props of these four types are left out of the comparison, so their descriptions may
        // repeat.
        int[] counted = [PropTypes.Coin, PropTypes.Gem, PropTypes.StrikerExp, PropTypes.Chest];
        var described = Catalogue.GetPropConfig()!.Values.Where(prop => !counted.Contains(prop.Type)).ToList();

        // Two gifts of one present that read alike look like one gift twice.
        Assert.All(described, prop => Assert.Equal(prop.Desc, PropTexts.DescOf(prop)));
        Assert.Equal(described.Count, described.DistinctBy(prop => prop.Desc).Count());

        // DescOf takes no language and follows the current one, so the comparison with the
        // catalogue's own text has to come before this switch.
        I18nMgr.GetInstance().SetCurrentLanguage(I18nMgr.const_hindi);
        var hindi = described.ToDictionary(prop => prop.Id, PropTexts.DescOf);
        Assert.All(described, prop => Assert.NotEqual(prop.Desc, hindi[prop.Id]));
        Assert.Equal(hindi.Count, hindi.Values.Distinct().Count());
    }

    [Fact]
    public void A_prop_that_left_the_catalogue_is_hidden_but_kept()
    {
        using var game = StartEconomy();
        int striker = Locked(PropTypes.Striker)[0];
        Props.Add(striker);
        Catalogue.UseAsset(striker);

        // The entry is taken out of the loaded catalogue while the striker is owned and in use.
        // The wallet then has to report the default striker, and the list of strikers has to be
        // empty.
        Catalogue.GetPropConfig()!.Remove(striker);
        Props.Add(PropIds.NoAd);
        Assert.Equal(PropIds.DefaultStriker, Wallet.StrikerUsing);
        Assert.Empty(Props.GetListByType(PropTypes.Striker)!);

        // The restart loads the catalogue with the entry again. That the striker is back in use
        // shows that its record was kept and not overwritten by the default.
        game.RestartEconomy();
        Assert.Equal(striker, Wallet.StrikerUsing);
    }

    [Fact]
    public void A_trial_is_in_use_until_it_is_put_aside_or_runs_out()
    {
        using var game = StartEconomy();
        int trial = Locked(PropTypes.Striker)[0];
        Catalogue.AddTrialAsset(trial);
        Assert.Equal(trial, Catalogue.GetActiveAssetByType(PropTypes.Striker)?.Id);

        // Choosing the default puts the trial aside. The next call asks for a striker that is
        // neither owned nor on trial, and has to change nothing.
        Catalogue.UseAsset(PropIds.DefaultStriker);
        Catalogue.UseAsset(Locked(PropTypes.Striker)[1]);
        Assert.Equal(PropIds.DefaultStriker, Wallet.StrikerUsing);

        // A trial that was put aside can be taken up again while its time runs.
        Catalogue.UseAsset(trial);
        // The limit is inclusive: at exactly 20 minutes the trial is still in use, and one
        // millisecond later it has ended.
        game.MoveCalendar(TimeSpan.FromMinutes(20));
        Assert.Equal((trial, false), (Wallet.StrikerUsing, Catalogue.ExistsTrialEndAsset()));
        game.MoveCalendar(TimeSpan.FromMilliseconds(1));
        Assert.Equal((PropIds.DefaultStriker, true), (Wallet.StrikerUsing, Catalogue.ExistsTrialEndAsset()));
    }

    [Fact]
    public void Ended_trials_come_up_in_the_groups_in_which_they_ended()
    {
        using var game = StartEconomy();
        // The seconds are moves from the previous start, not from a common one. Counted from the
        // striker's start, the puck begins at 1 s and the board at 1 - 600 = -599 s.
        foreach (var (type, seconds) in new[] { (PropTypes.Striker, 0), (PropTypes.Puck, 1), (PropTypes.Board, -600) })
        {
            game.MoveCalendar(TimeSpan.FromSeconds(seconds));
            Catalogue.AddTrialAsset(Locked(type)[0]);
        }

        // The calendar stands at -599 s, so the two checks fall at 901 s, when the striker's 20
        // minutes still run, and at 2401 s.
        game.MoveCalendar(TimeSpan.FromMinutes(25));
        Assert.Empty(Catalogue.GetTrialEndAssetList());
        game.MoveCalendar(TimeSpan.FromMinutes(25));
        Assert.Equal([PropTypes.Board], Catalogue.GetTrialEndAssetList().Select(trial => trial.PropType));
        // The board forms a group of its own and hides the later one until it is removed. The
        // striker and the puck, one second apart, then come up together.
        Catalogue.RemoveTrialAsset(PropTypes.Board);
        Assert.Equal([PropTypes.Striker, PropTypes.Puck], Catalogue.GetTrialEndAssetList().Select(trial => trial.PropType));
    }

    /// <summary>
    /// Quality 1 starts at 200,000 and doubles eight times to 51,200,000, where a ninth owned item
    /// adds nothing. Quality 3 starts at 4,000,000 and stops at 128,000,000, five doublings, though
    /// six are owned. A missing quality is priced like 3: one owned item gives 8,000,000.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 200_000)]
    [InlineData(1, 8, 51_200_000)]
    [InlineData(1, 9, 51_200_000)]
    [InlineData(2, 4, 32_000_000)]
    [InlineData(2, 7, 64_000_000)]
    [InlineData(3, 0, 4_000_000)]
    [InlineData(3, 6, 128_000_000)]
    [InlineData(null, 1, 8_000_000)]
    public void Unlock_prices_double_up_to_a_limit(int? quality, int owned, long price) =>
        Assert.Equal(price, UnlockPrice.Of(quality, owned));

    [Fact]
    public void Only_unlocked_equipment_of_the_same_quality_raises_a_price()
    {
        using var game = StartEconomy();
        int wanted = Locked(PropTypes.Striker, quality: 1)[0];
        // None of these may raise the price: the default striker, an avatar of the same quality,
        // and a puck of another quality.
        int[] free = [PropIds.DefaultStriker, Locked(PropTypes.Avatar, quality: 1)[0], Locked(PropTypes.Puck, quality: 2)[0]];
        Array.ForEach(free, id => Props.Add(id));
        Assert.Equal(200_000, Catalogue.GetTrialCoins(wanted));

        // A puck raises the price of a striker, so equipment is counted across types as long as
        // the quality matches.
        Props.Add(Locked(PropTypes.Puck, quality: 1)[0]);
        Assert.Equal(400_000, Catalogue.GetTrialCoins(wanted));
    }

    [Fact]
    public void Lists_begin_with_what_is_owned_and_then_what_is_on_trial()
    {
        using var game = StartEconomy();
        // The ids are read before anything is added, which fixes the order that the expected list
        // is built from.
        int[] locked = Locked(PropTypes.Striker);
        Props.Add(locked[^1]);
        Catalogue.AddTrialAsset(locked[^2]);

        int[] expected = [locked[^1], locked[^2], PropIds.DefaultStriker, .. locked[..^2]];
        Assert.Equal(expected, Catalogue.GetUserAssetsByType(PropTypes.Striker)!.Select(prop => prop.Id));
    }

    [Fact]
    public void New_item_marks_skip_what_is_not_an_id()
    {
        using var game = StartEconomy();
        // The text is written straight to the preferences to mix ids with entries that are none.
        // Of these only 5003 and 6004 count as ids, and 5003 is removed below.
        PlayerPrefsHelper.SetString("new_get_assets_userid3_type5", "5003,x,0,-2,6004");
        Catalogue.AddNewGetAsset(3, 5, PropIds.DefaultStriker);
        // Adding the same id twice has to leave one mark, and 5999 has to leave none.
        Catalogue.AddNewGetAsset(3, 5, PropIds.DefaultStriker);
        Catalogue.AddNewGetAsset(3, 5, 5999);
        Catalogue.RemoveNewGetAsset(3, 5, 5003);

        Assert.Equal([6004, PropIds.DefaultStriker], Catalogue.GetNewGetAssets(3, 5));
    }
}
