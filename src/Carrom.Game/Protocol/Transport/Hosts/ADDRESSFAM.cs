namespace Carrom.Game.Protocol;

/// <summary>A family of network addresses.</summary>
public enum ADDRESSFAM
{
    IPv4,
    IPv6,
}
