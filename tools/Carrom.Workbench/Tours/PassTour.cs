/*
 * Raises the pass's progress through its data, shows the gain on the lobby bar, then opens the
 * pass scene and taps cells of its award tree. The progress must be in place before the lobby is
 * entered again and the bar's animation is started by hand.
 */
using Carrom.Game.Progression;

namespace Carrom.Workbench;

/// <summary>The weekly pass: its bar in the lobby, its scene and its dialogs.</summary>
internal sealed class PassTour : Tour
{
    public override GameOptions Options => new GameOptions().PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        PassSteps.CompletePassLevels(2);
        PassDataMgr.GetInstance().AddExp(12);
        game.EnterLobby();
        Scene.Get<PassLobbyProgress>().PlayPassAddExpAni(showScene: false, null);
        game.Seconds(1.5f);
        snap("lobby-bar");

        game.OpenPass();
        game.Seconds(0.6f);
        snap("collecting");
        game.WaitFor<PassVideoPopup>();
        game.Seconds(0.6f);
        snap("bonus-offer");
        game.Tap("wincontent/Close");
        // The cells have no names of their own to tap, so they are found by place: index 2 is the
        // third child, and index 9 below the tenth.
        game.Tap(Scene.Get<PassAwardTree>().Node.Find("Content").Children[2].Find("Free"));
        game.Seconds(0.5f);
        snap("tip");
        game.Tap("ButtonHelp");
        game.Seconds(0.6f);
        snap("rules");
        game.Tap("ButtonOk");
        game.Tap(Scene.Get<PassAwardTree>().Node.Find("Content").Children[9].Find("Video"));
        game.Seconds(0.5f);
        snap("last-levels");
    }
}
