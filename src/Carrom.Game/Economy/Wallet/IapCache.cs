namespace Carrom.Game.Economy;

/// <summary>What the wallet remembers of store purchases.</summary>
public sealed class IapCache
{
    /// <summary>Whether any purchase has been granted; never cleared.</summary>
    public bool IapPayed;

    /// <summary>The local time, in ticks, before which the first-pay offer is not shown again.</summary>
    public long FirstPayShowCooldown;
}
