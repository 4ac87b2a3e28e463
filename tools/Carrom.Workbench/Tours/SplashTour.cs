using Carrom.App;

namespace Carrom.Workbench;

/// <summary>The first thing a player sees.</summary>
internal sealed class SplashTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.WaitForScene(CarromApp.FirstScene);
        snap("start");
    }
}
