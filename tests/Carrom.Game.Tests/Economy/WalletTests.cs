/*
 * Exercises the player's economy against real save files: balances, the exchange of gems for
 * coins, props, trials and striker levels. Most tests change the state or write saves by hand,
 * call RestartEconomy to load it again, and compare what comes back. The user id in GlobalInfo
 * selects the folder under gamedata, so a test sets it before the reload. GiveSomeOfEverything
 * supplies a state that differs from a new wallet in each of these respects.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Economy;

public sealed class WalletTests
{
    private const string WalletFile = "gamedata/0/userasset.data";

    [Fact]
    public void A_new_wallet_writes_nothing_until_it_changes_and_announces_changes_later()
    {
        using var game = StartEconomy();
        var heard = new List<string>();
        Wallet.Listen<long, float, float>(E_NOTIFY_COIN_UPDATE, (coins, _, _) => heard.Add($"coins {coins}"));
        Wallet.Listen<long, float, float>(E_NOTIFY_GEM_UPDATE, (gems, _, _) => heard.Add($"gems {gems}"));

        // A new wallet already holds 100,000 coins, so this sets an equal value and must not cause
        // a save. The refused exchange below must not cause one either.
        Wallet.CoinNum = 100_000;
        Assert.False(Wallet.GemExchangeCoins(11));
        Assert.False(LocalCacheHelper.Exists(WalletFile));

        // Three of the ten starting gems buy 10,000 coins each, which leaves 7 gems and 130,000
        // coins.
        Assert.True(Wallet.GemExchangeCoins(3));
        // The balances have changed, but listeners hear of it in a later frame, gems before coins.
        Assert.Empty(heard);
        game.Frames(2);
        Assert.Equal(["gems 7", "coins 130000"], heard);
        // The field name must not be readable in the file, because the save is not plain text.
        Assert.DoesNotContain("coin_num", File.ReadAllText(LocalCacheHelper.GetFullPath(WalletFile)));
    }

    /// <summary>
    /// The price is one gem for each 10,000 coins begun, and the sign is ignored: 10,001 costs 2
    /// and -25,000 costs 3. A new wallet has 10 gems, so 100,001 is refused, yet the price of 11 is
    /// still reported.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(10_000, 1, true)]
    [InlineData(10_001, 2, true)]
    [InlineData(-25_000, 3, true)]
    [InlineData(100_000, 10, true)]
    [InlineData(100_001, 11, false)]
    public void A_shortfall_costs_whole_gems(long missing, long gems, bool isAffordable)
    {
        using var game = StartEconomy();
        Assert.Equal((isAffordable, gems), (Wallet.CanExchangeCoins(missing, out long asked), asked));
    }

    [Fact]
    public void Balances_props_trials_and_levels_survive_a_restart()
    {
        using var game = StartEconomy();
        var (striker, puck) = GiveSomeOfEverything();

        game.RestartEconomy();

        Assert.Equal((-5L, striker, puck), (Wallet.CoinNum, Wallet.StrikerUsing, Wallet.PuckUsing));
        Assert.Equal(1, Strikers.GetOrDefault(striker).Level);
    }

    [Fact]
    public void Damaged_saves_are_set_aside_and_count_as_missing()
    {
        using var game = StartEconomy();
        var (striker, _) = GiveSomeOfEverything();
        // The four saves are listed before the restart, because their paths are needed afterwards
        // to show that the files have moved.
        string[] saves = Directory.GetFiles(game.Folders.Saves, "*.data", SearchOption.AllDirectories);
        Assert.Equal(4, saves.Length);
        Array.ForEach(saves, save => File.WriteAllText(save, "damaged"));
        Array.ForEach(saves, save => File.Delete(SafeFile.PreviousGeneration(save))); // With no good previous generation to fall back to.

        game.RestartEconomy();

        Assert.Equal((100_000L, PropIds.DefaultStriker, PropIds.DefaultPuck), (Wallet.CoinNum, Wallet.StrikerUsing, Wallet.PuckUsing));
        Assert.Equal(0, Strikers.GetOrDefault(striker).Level);
        string[] files = Directory.GetFiles(game.Folders.Saves, "*", SearchOption.AllDirectories);
        // The damaged contents survive under other names: four files still hold them, while none
        // of the former paths exists.
        Assert.Equal(4, files.Count(file => File.ReadAllText(file) == "damaged"));
        Assert.DoesNotContain(saves, File.Exists);
    }

    /// <summary>
    /// User 0 takes over the 777 coins and gets a wallet file at once. User 7 starts with the usual
    /// 100,000, and no file appears in the folder of user 0.
    /// </summary>
    [Theory]
    [InlineData(0, 777)]
    [InlineData(7, 100_000)]
    public void Only_the_anonymous_user_inherits_the_legacy_wallet(int user, long coins)
    {
        using var game = StartEconomy();
        var legacy = new UserAssetCacheMgr.UserAssetCache { coin_num = 777 };
        LocalCacheHelper.SaveJson("userassetcache/userassetcache.data", legacy, Settings.Text("passwords.wallet"));
        GlobalInfo.Instance.GameDataUserId = user;

        game.RestartEconomy();

        Assert.Equal((coins, user == 0), (Wallet.CoinNum, LocalCacheHelper.Exists(WalletFile)));
    }

    [Fact]
    public void Saves_from_before_owed_records_load_whole_and_owe_nothing()
    {
        using var game = StartEconomy();
        string password = Settings.Text("passwords.wallet");
        // The JSON has no owed records, and the load must fill the gap with nothing owed instead
        // of rejecting the save.
        byte[] wallet = """{"coin_num":777,"gem_num":4,"win_bout":2,"IapCacheInfo":{"IapPayed":true}}"""u8.ToArray();
        byte[] props = """{"Items":[{"Id":7027,"Type":6,"Equipping":true,"Num":0}]}"""u8.ToArray();
        LocalCacheHelper.Save(WalletFile, () => wallet, password);
        LocalCacheHelper.Save("gamedata/0/userpropasset.data", () => props, password);

        game.RestartEconomy();
        OwedLedger.GetInstance().SettleAll();

        Assert.Equal((777L, 4L, 2, true), (Wallet.CoinNum, Wallet.GemNum, Wallet.WinBout, Wallet.IapCacheInfo.IapPayed));
        Assert.Empty(OwedLedger.GetInstance().Pending);
        // The prop counts as equipped although its Num is 0.
        Assert.Equal(7027, Props.GetEquipping(6)?.Id);
    }

    [Fact]
    public void A_restore_reloads_all_but_the_trials_from_the_new_users_folder()
    {
        using var game = StartEconomy();
        var (striker, puck) = GiveSomeOfEverything();
        int reloads = 0;
        Wallet.Listen(E_NOTIFY_USERASSET_RELOADED, () => reloads++);
        // The wallet of user 7 must be on disk before the switch, since the reload reads that
        // user's folder.
        UserAssetCacheMgr.GetInstance().SaveCache(7, new() { coin_num = 42 });
        GlobalInfo.Instance.GameDataUserId = 7;

        // A payload of false must leave the loaded wallet alone; true makes it reload.
        E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED.Post(false);
        Assert.Equal(-5, Wallet.CoinNum);
        E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED.Post(true);
        game.Seconds(0.5f);

        // User 7 has no saved props, so the striker falls back to the default. The trial puck
        // stays in use because trials are not reloaded.
        Assert.Equal((42L, PropIds.DefaultStriker, puck, 1), (Wallet.CoinNum, Wallet.StrikerUsing, Wallet.PuckUsing, reloads));
        Assert.Equal(0, Strikers.GetOrDefault(striker).Level);
        // The wallet of user 0 keeps its -5, so the switch has not written the new balance over
        // it.
        Assert.Equal(-5, UserAssetCacheMgr.GetInstance().GetLocalCacheByUserId(0)?.coin_num);
    }

    /// <summary>
    /// Puts a bought striker and a trial puck in use and returns their ids. The negative balance
    /// shows that a debt is saved as it is, and the experience added is exactly what the striker
    /// needs for level 1.
    /// </summary>
    private static (int Striker, int Puck) GiveSomeOfEverything()
    {
        var (striker, puck) = (Locked(PropTypes.Striker)[0], Locked(PropTypes.Puck)[0]);
        Wallet.CoinNum = -5;
        Props.Add(striker);
        Catalogue.UseAsset(striker);
        Catalogue.AddTrialAsset(puck);
        Strikers.AddExp(striker, Strikers.GetLevelExp(striker));
        return (striker, puck);
    }
}
