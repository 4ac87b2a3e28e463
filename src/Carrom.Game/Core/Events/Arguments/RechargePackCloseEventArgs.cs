using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>How a recharge pack's pop-up was left.</summary>
public sealed record RechargePackCloseEventArgs(RechargePackIDEnum PackID, RechargePackCloseEventArgs.ReasonEnum Reason)
{
    public enum ReasonEnum
    {
        Close = 1,
        Complete = 2,
    }
}
