namespace Carrom.Game.Economy;

/// <summary>Whether a pack's pop-up offers it or shows it as bought.</summary>
public enum RechargePackStyleEnum
{
    Buy = 1,
    Completed = 2,
}
