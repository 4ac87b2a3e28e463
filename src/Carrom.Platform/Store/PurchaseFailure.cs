namespace Carrom.Platform;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailure
{
    Cancelled,
    Declined,
    AnotherIsOpen,
}
