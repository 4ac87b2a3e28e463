namespace Carrom.Game.Protocol;

/// <summary>One known address of a host.</summary>
public sealed class DNSCache
{
    public string host = "";

    /// <summary>Dotted for IPv4, in square brackets for IPv6.</summary>
    public string ip = "";

    public bool ipv4;
}
