using static Carrom.Headless.LudoBattleSteps;

namespace Carrom.Ludo.Tests;

/// <summary>A test that plays on Ludo's real board.</summary>
public abstract class AtTheBoard : AtHome
{
    /// <summary>Asserts that a token stands so many steps along its route.</summary>
    protected static void AssertAt(int steps, int seat, int token)
    {
        int cell = LudoMapParseTool.GetPosIndexWithPlayerPosIdAndIndex(Define.POSITION_ID[seat], steps - 1);
        var expected = Define.GetGameViewPos(Define.GetMapTilePos(cell));
        Assert.Equal(0f, Vector2.Distance(expected, LudoToken(seat, token).Node.LocalPosition), 0.1f);
    }

    protected static string TextAt(Node? parent, string path) => parent!.Find<Label>(path).Text;

    protected void WaitForRewardedAd() => Game.WaitUntil(AdsHelper.GetInstance().IsLoadReward);

    /// <summary>Does what a player does with a rewarded ad that was "watched" or "left"; nothing for other words.</summary>
    protected void SeeAd(string ending)
    {
        if (ending == "watched")
        {
            Game.WatchRewardedAd();
        }
        else if (ending == "left")
        {
            Game.LeaveRewardedAd();
        }
    }

    protected void WaitForTurn(int seat) => Game.WaitUntil(() => LudoDie(seat).IsPressable, timeoutSeconds: 60);
}
