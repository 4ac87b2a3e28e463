/*
 * Starts a bare Ludo table, then triggers the coin flight and the firework directly instead of
 * playing until they occur. Neither call is waited for: the clock moves on by a fixed time, so
 * each snapshot catches its effect under way.
 */
using Carrom.Ludo.Core;
using Carrom.Ludo.Views;

namespace Carrom.Workbench;

/// <summary>Ludo's board coins, their flight and the firework, on a table without a board.</summary>
internal sealed class LudoEffectsTour : Tour
{
    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        new LudoTable(game).Start(LudoTable.Game("PC--", GameMode.Computer));
        TransformManager.GetInstance().PlayGotCoinAnimation(new Vector2(100, -400), new Vector2(-200, 560)).Forget();
        game.Seconds(0.8f);
        snap("coins");
        AssetCacheManager.GetInstance().GetTemplate("firework").Instantiate(BattleViews.GameCanvas);
        game.Seconds(1.4f);
        snap("firework");
    }
}
