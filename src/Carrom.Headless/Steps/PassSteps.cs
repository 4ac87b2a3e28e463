using Carrom.Game.Core;
using Carrom.Game.Progression;

namespace Carrom.Headless;

/// <summary>Fills and opens the weekly pass.</summary>
public static class PassSteps
{
    /// <summary>Earns exactly the keys for this many levels, as if the lobby had already counted them.</summary>
    public static void CompletePassLevels(int levels)
    {
        var pass = PassDataMgr.GetInstance();
        for (int i = 0; i < levels; i++)
        {
            pass.AddExp(pass.GetCurlLevelTotalExp() - pass.GetCurLevelExp());
        }

        pass.PopAddExpInfo();
    }

    /// <summary>Goes from the home page to the pass, whose free rewards are then paid but not yet celebrated.</summary>
    public static void OpenPass(this HeadlessGame game)
    {
        game.Tap("Canvas/ButtonPass");
        game.WaitForScene(SceneName.PASS_SCENE);
        game.Frames(3);
    }
}
