namespace Carrom.Ludo.Core;

/// <summary>How a request for an ad stands. <see cref="AdsHelper"/> hands out the last three; the others are for waiting screens.</summary>
public enum EnumAdResult
{
    None,
    Wait,
    Loaded,
    Fail,
    Success,
}
