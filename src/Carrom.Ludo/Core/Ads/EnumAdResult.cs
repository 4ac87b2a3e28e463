namespace Carrom.Ludo.Core;

/// <summary>How a request for an ad stands. <see cref="AdsHelper"/> hands out the last three; screens use the others while they wait.</summary>
public enum EnumAdResult
{
    None,
    Wait,
    Loaded,
    Fail,
    Success,
}
