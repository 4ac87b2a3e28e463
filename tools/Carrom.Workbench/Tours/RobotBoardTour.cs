using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.SubGames;

namespace Carrom.Workbench;

/// <summary>The board against the robot: the hint, the extra turn from its offer to its seal, and the robot's aim.</summary>
internal sealed class RobotBoardTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.Seconds(3);
        AdMgr.GetInstance().BanInterstitialAd();
        var match = game.OpenRobotBoard(PlayMode.DiscPoolMode);
        game.Seconds(2);
        game.AimMyTurn();
        snap("hint");
        game.MoveTo(HeadlessGame.PointOf(match.playBoard.strikerPuck.Node));
        game.Release();

        game.Tap("ExtraTurn/Button");
        game.Seconds(0.6f);
        snap("settings");
        game.Tap("SettingPanel/CloseButton");

        game.WasteMyTurn();
        game.TakeExtraTurnOffer();
        game.Seconds(0.6f);
        snap("introduction");
        game.Tap("Button1");
        game.Seconds(2.5f);
        snap("extra-turn");

        game.WasteMyTurn();
        game.WaitUntil(() => match.playBoard.strikerShoter.strikerDraging);
        game.Seconds(1.2f);
        snap("robot");

        // With the day's free extra turn spent, the next offer asks for an ad.
        (GlobalInfo.Instance.ExtraTurnLastUseDate, GlobalInfo.Instance.ExtraTurnUsedNum) = (DateHelper.TodayStamp.ToInt32(), 1);
        BannerAdBehaviour.InitializeBannerAdBehaviour();
        game.WaitForMyTurn();
        game.WasteMyTurn();
        game.WaitUntil(match.extraTurn.IsShow);
        match.playBoard.adaptabilityTip.ShowTipByKey("Tip_You_Can_Not_Cover_Red", PlayBoard.TipSeconds);
        game.Seconds(3);
        snap("offer");
    }
}
