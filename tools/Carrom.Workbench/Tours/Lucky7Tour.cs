/*
 * Drives Lucky7 through one guided round and one prepared round, taking a snapshot at chosen
 * moments of each. The first roll goes through the table's own controls, while the second result
 * is handed straight to Lucky7Mgr. Snapshots depend on game time, so the waits before them decide
 * which moment of an animation they show.
 */
using Carrom.Game.Core;
using Carrom.Game.Modes;
using Carrom.Messages.Business;
using static Carrom.Game.Modes.Lucky7Mgr;

namespace Carrom.Workbench;

/// <summary>Lucky7: the lobby's invitation, the guide, a won roll, a lost one with the offer of another, and the rules.</summary>
internal sealed class Lucky7Tour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        var lobby = game.EnterLobby();
        GlobalInfo.Instance.Lucky7PopupLastTimestamp = 0;
        Lucky7Tip.Open(lobby.Node);
        SnapAfter(0.7f, "tip");
        game.Tap("wincontent/ButtonClose");

        game.OpenLucky7(skipsGuide: false);
        snap("table");
        SnapAfter(0.9f, "guide-pick");
        game.PickRange(BetRangeEnum.TwoToSix);
        SnapAfter(0.5f, "guide-roll");
        game.RollLucky7();
        SnapAfter(0.12f, "tray");
        SnapAfter(0.4f, "throw");
        SnapAfter(0.25f, "tumble");
        game.WaitForLucky7Verdict();
        SnapAfter(0.9f, "win");
        game.WaitForLucky7Table();

        // Points 6 and 5 add up to 11, outside the TwoToSix range picked above, so this round is
        // lost whatever the dice would have given. Retry and the Ad type belong to the play-again
        // offer shown next.
        Lucky7Mgr.GetInstance().NetworkLucky7RollResponse(
            new LuckySevenResultResp { Points = { 6, 5 }, Retry = true, Type = (int)RollTypeEnum.Ad, Cd = 600 });
        game.WaitForLucky7Verdict();
        SnapAfter(0.8f, "lose");
        SnapAfter(1.8f, "play-again");
        game.Tap("wincontent/Close");
        game.Tap("DoubleButton");
        SnapAfter(0.5f, "cool-down");
        game.Tap("Canvas/Rule");
        SnapAfter(0.7f, "rules");

        // Time runs before the picture, so consecutive calls add up: the snapshots tray, throw and
        // tumble fall about 0.12, 0.52 and 0.77 seconds after the roll.
        void SnapAfter(float seconds, string name)
        {
            game.Seconds(seconds);
            snap(name);
        }
    }
}
