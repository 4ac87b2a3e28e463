using Carrom.Game.Core;
using Carrom.Game.Economy;

namespace Carrom.Workbench;

/// <summary>
/// Fails the soak on coins or gems that changed without a cause. Every payer and charger goes through the wallet, which
/// saves each change at once, so a balance that differs from its save changed by some other way, or will be lost. Pausing
/// and quitting may pay too (coins still flying land at once, a level's stars are paid on quitting), so each rule reads the
/// wallet after them, and none raises a false alarm:
/// <list type="number">
/// <item>After every step the wallet as saved holds what the game holds: a change that the save missed would be lost.</item>
/// <item>The wallet that a start loads holds what the game held when it had quit, for the same player.</item>
/// <item>While the game is minimised its save holds what it holds, for a system may end it there without a word.</item>
/// </list>
/// Neither balance may ever be below zero. It also counts the screens on which the balances moved, so that the summary
/// shows one that moved where nothing pays or charges.
/// </summary>
internal sealed class WalletWatch
{
    private (int User, long Coins, long Gems)? _atQuit;
    private (long Coins, long Gems)? _lastSeen;

    public Dictionary<string, int> MovesByScreen { get; } = [];

    /// <summary>The player whose wallet is loaded, and its balances; null before it is loaded.</summary>
    private static (int User, long Coins, long Gems)? Held =>
        UserAssetCacheMgr.GetInstance().IsReady()
            ? (GlobalInfo.Instance.GameDataUserId, UserAssetMgr.GetInstance().CoinNum, UserAssetMgr.GetInstance().GemNum)
            : null;

    /// <summary>Notes the screen of each frame in which a balance moved, and checks the first wallet after a start.</summary>
    public void OnFrame(Func<string> screen)
    {
        if (Held is not { } held)
            return;

        if (_atQuit is { } quit)
        {
            _atQuit = null;
            if (quit.User == held.User && (quit.Coins, quit.Gems) != (held.Coins, held.Gems))
                throw new InvalidOperationException($"The game quit with {Describe(quit)} and started again with {Describe(held)}.");
        }

        if (_lastSeen is { } last && last != (held.Coins, held.Gems))
        {
            MovesByScreen[screen()] = MovesByScreen.GetValueOrDefault(screen()) + 1;
        }

        _lastSeen = (held.Coins, held.Gems);
    }

    /// <summary>Rule 1, and that no balance is negative.</summary>
    public static void CheckSaved()
    {
        if (Held is not { } held)
            return;

        if (held.Coins < 0 || held.Gems < 0)
            throw new InvalidOperationException($"The wallet holds {Describe(held)}.");

        // A wallet that never changed has no file yet, and reads as a new player's.
        var saved = UserAssetCacheMgr.GetInstance().GetLocalCacheByUserId(held.User) ?? new UserAssetCacheMgr.UserAssetCache();
        if ((saved.coin_num, saved.gem_num) != (held.Coins, held.Gems))
        {
            throw new InvalidOperationException(
                $"The game holds {Describe(held)}, but its save {saved.coin_num} coins and {saved.gem_num} gems.");
        }
    }

    /// <summary>Rule 2: quits and starts again, and the next wallet to load is checked against the last that the old game held.</summary>
    public void Restart(HeadlessGame game, TimeSpan away)
    {
        CheckSaved();
        _lastSeen = null;
        if (Held is not { } held)
        {
            game.Restart(away);
            return;
        }

        // Quitting may still pay, such as stars that a level earned, so the old wallet is read once the game has ended.
        var wallet = UserAssetMgr.GetInstance();
        game.Restart(away, whileStopped: () => _atQuit = held with { Coins = wallet.CoinNum, Gems = wallet.GemNum });
    }

    /// <summary>Rule 3: minimises the game, checks its save as a system that ends it in the background would find it, and brings it back.</summary>
    public static void Pause(HeadlessGame game, TimeSpan away)
    {
        game.Loop.IsPaused = true;
        CheckSaved();
        game.Pause(away);
    }

    private static string Describe((int User, long Coins, long Gems) wallet) =>
        $"{wallet.Coins} coins and {wallet.Gems} gems (player {wallet.User})";
}
