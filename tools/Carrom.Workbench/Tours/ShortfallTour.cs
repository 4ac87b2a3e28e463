/*
 * Runs the shortage process twice over the shop's popup layer, with a small and a large amount
 * missing, since the amount decides which dialog appears. Their close buttons have different
 * names.
 */
using Carrom.Game.Economy;

namespace Carrom.Workbench;

/// <summary>The two dialogs for missing coins.</summary>
internal sealed class ShortfallTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        var popups = game.OpenShop().lobbyPop;
        foreach (var (missing, name, close) in new[] { (25_000, "exchange", "buttonClose"), (400_000, "not-enough", "Close") })
        {
            NotEnoughProcess.Run(missing, popups);
            game.Seconds(1f);
            snap(name);
            game.Tap($"wincontent/{close}");
            game.Seconds(1f);
        }
    }
}
