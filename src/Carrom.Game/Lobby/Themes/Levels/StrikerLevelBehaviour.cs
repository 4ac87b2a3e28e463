using Carrom.Game.Economy;
using static Carrom.Game.Economy.UserStrikerAttributeMgr;

namespace Carrom.Game.Lobby;

/// <summary>The three attribute bars of a striker: how far each has come, and how far it can go.</summary>
public class StrikerLevelBehaviour : Component
{
    public const int MAX_LEVEL = UserStrikerAttributeMgr.MAX_LEVEL;

    private const string Glow = "UpgradeGlow";

    private static readonly string[] RowNames = ["Force", "Aim", "Turn"];

    /// <param name="record">The striker to show.</param>
    /// <param name="bAnimation">Whether the row <paramref name="addIndex"/> glows.</param>
    /// <param name="addIndex">The attribute that has just grown, from 0.</param>
    public void SetLevel(UserStrikerAttributeInfo record, bool bAnimation = false, int addIndex = NoAttribute)
    {
        var row = UserStrikerAttributeMgr.GetInstance().GetConfig(record.PropId);
        SetLevel(RowNames[0], record.Force, row.force_final);
        SetLevel(RowNames[1], record.Aiming, row.aim_final);
        SetLevel(RowNames[2], record.ExtraTurn, row.turn_final);
        if (bAnimation)
        {
            PlayLevelUpAnimation(addIndex);
        }
    }

    public virtual void SetLevel(string targetName, int current, int final_)
    {
        var row = Row(targetName);
        row.Find<Image>("ImageLevel/ImageLeft").FillAmount = (float)current / AttributeUpperLimitValue;
        row.Find<Image>("ImageLevel/ImageRight").FillAmount = 1f - ((float)final_ / AttributeUpperLimitValue);
    }

    public void PlayLevelUpAnimation(int addIndex) =>
        Node.TryFind($"Text{RowNames.ElementAtOrDefault(addIndex)}/{Glow}")?.Get<Animator>().Play(Glow);

    protected Node Row(string targetName) => Node.Find($"Text{targetName}");
}
