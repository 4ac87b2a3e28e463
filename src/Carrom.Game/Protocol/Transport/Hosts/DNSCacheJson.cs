namespace Carrom.Game.Protocol;

/// <summary>The form of the shipped address table and of its cache file.</summary>
public sealed class DNSCacheJson
{
    public List<DNSCache> dnscache = [];
}
