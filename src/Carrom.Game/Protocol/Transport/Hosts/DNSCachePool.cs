namespace Carrom.Game.Protocol;

/// <summary>The known addresses of one host in one family, each held once.</summary>
public sealed class DNSCachePool
{
    private readonly List<DNSCache> dnsCaches = [];

    public IReadOnlyList<DNSCache> DNSCaches => dnsCaches;

    public int Count => dnsCaches.Count;

    public void Clear() => dnsCaches.Clear();

    public void Add(DNSCache entry)
    {
        if (!dnsCaches.Exists(known => known.ip == entry.ip))
            dnsCaches.Add(entry);
    }
}
