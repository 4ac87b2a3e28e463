/*
 * Works out what the striker gained in a match and shows it together with any pass keys.
 * ShowOtherRewards compares the attributes copied when the opponent was found with the present
 * ones, pops the area up, and only then runs the level bar, which ends by naming the attributes
 * that grew.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using static Carrom.Game.Economy.UserStrikerAttributeMgr;
using static Carrom.Game.Match.SeatAnimation;

namespace Carrom.Game.Match;

/// <summary>What a match earned besides coins: experience for the striker, and keys for the pass.</summary>
public sealed class MatchRewards : Component
{
    private const float HiddenScale = 0.3f;
    private const float Overshoot = 1.1f;
    private const float Undershoot = 0.9f;

    [Child(".")] private Group _otherRewardAreaCanvasGroup = null!;
    [Child("GetPassKeys")] private GetPassKeys _getPassKeys = null!;
    [Child("StrikerExp")] private Node _strikerExpGameObj = null!;
    [Child("StrikerExp/StrikerImage")] private PropImage _strikerExpStrikerPropImage = null!;
    [Child("StrikerExp/SinglePropLvProgress")] private IPropLvProgress _strikerPropLvProgress = null!;
    [Child("StrikerExp/UpText")] private Label _strikerExpText = null!;

    /// <summary>Names the attributes that grew, as in "Force,Aim Up!"; null if none did.</summary>
    public static string? DescribeGrowth(UserStrikerAttributeInfo before, UserStrikerAttributeInfo now)
    {
        (string Name, bool Grew)[] attributes =
            [("Force", before.Force < now.Force), ("Aim", before.Aiming < now.Aiming), ("Turn", before.ExtraTurn < now.ExtraTurn)];
        string grown = string.Join(',', attributes.Where(attribute => attribute.Grew).Select(attribute => attribute.Name));
        // Null lets the caller leave the label's text as it is.
        return grown.Length > 0 ? grown + " Up!" : null;
    }

    public void ShowOtherRewards()
    {
        if (_getPassKeys.ExistsAddKeys())
            _getPassKeys.Show();

        int striker = UserAssetMgr.GetInstance().StrikerUsing;
        var now = UserStrikerAttributeMgr.GetInstance().GetOrDefault(striker);
        // Without a copy from the start the striker is compared with itself, which counts as no
        // gain.
        var entered = GlobalInfo.Instance.enterGameUserStrikerAttributeInfo ?? now;
        // Experience counts only within one level, since it can be lower after a level-up: level 3
        // with 90 to level 4 with 10 is still a gain.
        bool hasGained = entered.Level < now.Level || (entered.Level == now.Level && entered.LevelExp != now.LevelExp);
        // Started even without a striker gain, because the keys lie in the same area and must
        // appear too.
        var popUp = PopUp();
        _strikerExpGameObj.Active = hasGained;
        if (!hasGained)
            return;

        _strikerExpStrikerPropImage.SetPropImage(striker);
        _strikerPropLvProgress.Set(
            new() { UserStrikerAttributeInfo = entered, OpenScene = StrikerPropLvProgressData.OpenSceneEnum.GameResult });
        // Waits for the three beats of the pop-up, about half a second, so that the bar does not
        // fill while the area is still changing size.
        popUp.OnComplete(() => _strikerPropLvProgress.UpgradeToTargetLv(
            now.Level, now.LevelExp, () => _strikerExpText.Text = DescribeGrowth(entered, now) ?? _strikerExpText.Text));
    }

    private Sequence PopUp()
    {
        Node.SetScale(HiddenScale);
        return Tween.Sequence().OwnedBy(this)
            .Append(Node.ScaleTo(Overshoot, BeatSeconds), _otherRewardAreaCanvasGroup.FadeTo(1f, BeatSeconds))
            .Append(Node.ScaleTo(Undershoot, BeatSeconds))
            .Append(Node.ScaleTo(1f, BeatSeconds));
    }
}
