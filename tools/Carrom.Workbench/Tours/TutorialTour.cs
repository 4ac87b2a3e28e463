/*
 * Plays the lesson with real pointer input, from sliding the striker to the shot, and follows it
 * to the closing dialog. It then enters the tutorial a second time to picture the skip dialog,
 * which a finished lesson no longer offers.
 */
using Carrom.Game.Core;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>A new player's first minute: the lesson, its chest and its dialogs.</summary>
internal sealed class TutorialTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.WaitForTutorial();
        game.Seconds(0.5f);
        snap("slide");
        // The handle stays pressed through the move and the place snapshot; the release below is
        // what ends the placing.
        game.Press("MySlider/Handle Slide Area/Handle");
        game.MoveTo(Screen.FromWorld(new Vector2(-1.2f, -6.4f)));
        game.Seconds(3.7f);
        snap("place");
        game.Release();
        game.Seconds(1.4f);
        snap("pull");
        game.PullStriker(game.TutorialShot());
        game.Seconds(1.6f);
        snap("aim");
        game.Release();
        game.WaitUntil(() => game.ShowsNode("Cheer"));
        game.Seconds(0.4f);
        snap("potted");
        game.Seconds(1.25f);
        snap("chest");
        game.WaitFor<CongratulationsBehaviour>();
        game.Seconds(2.2f);
        snap("gift");
        game.WaitFor<TutorialEndDialog>();
        game.Seconds(0.7f);
        snap("end");

        ToScene.ToTutorialScene();
        // Two frames let the scene change begin before the tutorial is waited for again.
        game.Frames(2);
        game.WaitForTutorial();
        game.Tap("ButtonSkip");
        game.Seconds(0.7f);
        snap("skip");
    }
}
