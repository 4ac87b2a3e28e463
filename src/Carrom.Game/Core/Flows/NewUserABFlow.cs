/*
 * Gives the base flow its group table and a stored flag: Start opens the flow only while the flag
 * is missing, and End sets it.
 */
namespace Carrom.Game.Core;

/// <summary>Decides, once, where a new player is led first.</summary>
public sealed class NewUserABFlow : ABFlow<NewUserABFlow>
{
    public enum NewUserPlanEnum
    {
        /// <summary>
        /// Equals the 0 that GetPlan returns without a plan.
        /// </summary>
        Unkown = 0,
        ToPeakShot = 1,
        ToOnline = 2,
    }

    protected override IReadOnlyList<ABConfig>? ABConfigs => AdditionConfigMgr.GetInstance().Newuserflow;

    protected override bool Available() => !Preferences.HasKey(PlayerPrefKey.KEY_NEW_USER_AB_FLOW);

    protected override void WhenEnd() => Preferences.SetInt(PlayerPrefKey.KEY_NEW_USER_AB_FLOW, 1);
}
