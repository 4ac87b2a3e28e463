/*
 * Captures the loading scene from a callback, since it is gone once EnterLudo returns, then opens
 * the window and the toast directly through UIManager.
 */
using Carrom.Ludo.Core;

namespace Carrom.Workbench;

/// <summary>Ludo's loading scene, its window and its toast.</summary>
internal sealed class LudoFrameTour : Tour
{
    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLudo(whileLoading: () => snap("loading"));
        UIManager.Instance.Open<BasePanel>("LudoKitWindow");
        game.Seconds(0.5f);
        snap("window");
        // The window must go first, or it would still be in the toast's snapshot.
        UIManager.Instance.closeAllUI();
        UIManager.Instance.Toast(I18N.Text("ludo_loading"));
        game.Seconds(0.5f);
        snap("toast");
    }
}
