namespace Carrom.Game.Economy;

/// <summary>The one-time packs, in the order in which they must be bought.</summary>
public enum RechargePackIDEnum
{
    KickoffPack = 1,
    SpeedupPack = 2,
}
