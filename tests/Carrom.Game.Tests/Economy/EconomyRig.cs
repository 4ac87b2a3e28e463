/*
 * Starts a game with the wallet, catalogue, prop and striker managers ready and gives tests short
 * names for them. StartEconomy and RestartEconomy both run the same initialisation, so tests find
 * the managers ready after a restart too. The caller owns the returned game and has to dispose of
 * it.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Tests.Economy;

/// <summary>The wallet's managers in an otherwise empty game.</summary>
internal static class EconomyRig
{
    /// <summary>
    /// Asks for the instance on each read, as the properties below do, so no manager from before a
    /// restart is held here.
    /// </summary>
    public static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public static UserPropAssetMgr Props => UserPropAssetMgr.GetInstance();

    public static AssetsMgr Catalogue => AssetsMgr.GetInstance();

    public static UserStrikerAttributeMgr Strikers => UserStrikerAttributeMgr.GetInstance();

    /// <summary>
    /// A snapshot of both balances, handy for comparing them in one assertion.
    /// </summary>
    public static (long Coins, long Gems) Balances => (Wallet.CoinNum, Wallet.GemNum);

    public static HeadlessGame StartEconomy()
    {
        var game = HeadlessGame.StartEmpty();
        InitializeManagers();
        return game;
    }

    /// <summary>
    /// The callback runs while the game is stopped, before the managers are initialised again.
    /// </summary>
    public static void RestartEconomy(this HeadlessGame game, Action? whileStopped = null)
    {
        game.Restart(whileStopped: whileStopped);
        InitializeManagers();
    }

    /// <summary>The unowned props of a type that are not defaults, by quality if one is given.</summary>
    public static int[] Locked(int type, int? quality = null) =>
        [.. Catalogue.GetTrialPropsByType(type).Where(prop => prop.Quality == (quality ?? prop.Quality)).Select(prop => prop.Id)];

    private static void InitializeManagers()
    {
        // Added only if there is none yet, so that a repeated initialisation does not create a
        // second one.
        if (MainThreadCall.GetInstance() is null)
        {
            new Node(nameof(MainThreadCall)).Add<MainThreadCall>();
        }

        Wallet.Initialize();
        Catalogue.Initialize();
        Props.Initialize();
        Strikers.Initialize();
    }
}
