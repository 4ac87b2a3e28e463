using Carrom.Game.Progression;

namespace Carrom.Workbench;

/// <summary>The mission bar through a gain and a claim, and the mission tree from its foot to its crown.</summary>
internal sealed class MissionsTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        game.OpenMissionTree();
        game.Tap("MissionAward");
        SnapAfter(0.6f, "tree-foot");
        game.Tap("ButtonRules");
        SnapAfter(0.6f, "rules");
        game.Tap("buttons/ok");
        game.Tap("ButtonBack");
        game.EarnStars(6);
        SnapAfter(0.4f, "gain");
        SnapAfter(2.2f, "level-up");
        SnapAfter(3.7f, "claim");
        game.Seconds(3f);
        game.Tap("ButtonDoubleExp");
        game.WatchRewardedAd();
        snap("double");

        // The bar claims only when its animation ends, so these awards still wait on the tree.
        game.EarnStars(36);
        game.OpenMissionTree();
        snap("tree-due");
        var list = Scene.Get<RecyclingList>();
        list.ScrollToCell(MissionTreeMgr.ListedLevels - 2);
        SnapAfter(0.1f, "tree-claimed");
        list.ScrollToCell(0);
        SnapAfter(0.1f, "tree-crown");

        void SnapAfter(float seconds, string name)
        {
            game.Seconds(seconds);
            snap(name);
        }
    }
}
