using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>Windows on their way out, a few frames each: the card and all on it shrink or slide away as one.</summary>
internal sealed class ClosingTour : Tour
{
    // The bomb effect shrinks in 18 frames and the pop-up effect slides out in 30, both slowly at first.
    private static readonly int[] ShrinkFrames = [8, 13, 16];
    private static readonly int[] SlideFrames = [12, 20, 26];

    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        AssetsMgr.GetInstance().Initialize();
        Close("welcome", static parent => TutorialDialog.OpenTutorialDialog(parent, static () => { }), ShrinkFrames);
        Close("skip", static parent => TutorialSkipDialog.OpenTutorialSkipDialog(parent, static () => { }), ShrinkFrames);
        Close("end", static parent => TutorialEndDialog.OpenTutorialEndDialog(parent, static () => { }), ShrinkFrames);
        Close("settings", static parent => UniversalPopupBox.Open(parent, "Settings", OptionSettings2.Open), ShrinkFrames);
        Close("message", static parent => MessagePopupBox.Open(parent, DialogsTour.Question()), SlideFrames);

        void Close(string name, Action<Node> open, int[] frames)
        {
            Scene.Load("KitStage");
            game.Frames(2);
            open(Scene.Root);
            game.Seconds(1f);
            Scene.Root.GetInChildren<EffectWinBase>().CloseAndDestroy();
            int shown = 0;
            foreach (int frame in frames)
            {
                game.Frames(frame - shown);
                shown = frame;
                snap($"{name}-{frame}");
            }
        }
    }
}
