namespace Carrom.Ludo.Views;

/// <summary>The occasion on which the reward wheel offers its ad.</summary>
public enum EnumRewardAdEntry
{
    ROTATION_REWARD_LDWIN = 11,
    ROTATION_REWARD_LDFAIL = 12,
    ONLINE_OVER_ADS = 19,
}
