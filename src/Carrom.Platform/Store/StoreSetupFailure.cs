namespace Carrom.Platform;

/// <summary>Why the store could not be set up.</summary>
public enum StoreSetupFailure
{
    Unreachable,
    NothingForSale,
}
