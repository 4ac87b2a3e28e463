namespace Carrom.Game.Core;

/// <summary>Why a recharge pack cannot be offered.</summary>
public sealed class NotifyPopRechargePackFailedEventArgs
{
    public enum ReasonEnum
    {
        NotReady = 1,
        PackRecharged = 2,
        BuyKickoffPackFirst = 3,
    }

    public ReasonEnum Reason { get; set; }
}
