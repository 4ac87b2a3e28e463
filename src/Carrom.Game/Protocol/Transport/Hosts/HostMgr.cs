using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Carrom.Game.Protocol;

/// <summary>Remembers the addresses of the game servers, so that a connection need not wait for a name look-up.</summary>
public sealed class HostMgr : Singleton<HostMgr>
{
    private const string CacheFile = "dns/dns.json";

    private readonly OrderedDictionary<string, DNSCachePool> dnsCachesIpv4 = [];
    private readonly OrderedDictionary<string, DNSCachePool> dnsCachesIpv6 = [];
    private readonly LobbyHost lobbyHost = new() { lobbyhosts = RlsDbg.InitLobbyHostPort() };

    private HostMgr() => InitCachedHost();

    private IEnumerable<DNSCache> Entries => dnsCachesIpv4.Values.Concat(dnsCachesIpv6.Values).SelectMany(pool => pool.DNSCaches);

    /// <summary>Whether a text is an address in square brackets, or numbers between dots; a bare number counts.</summary>
    public static bool IsIP(string host) =>
        (host.Contains('[') && !host.StartsWith(']'))
        || host.Split('.').All(part => int.TryParse(part, CultureInfo.InvariantCulture, out _));

    /// <summary>An address of this device: empty when it has none of the family, null when the system lacks IPv6.</summary>
    public static string? GetLocalIP(ADDRESSFAM family)
    {
        if (family == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
            return null;

        var wanted = family == ADDRESSFAM.IPv4 ? AddressFamily.InterNetwork : AddressFamily.InterNetworkV6;
        return NetworkInterface.GetAllNetworkInterfaces()
            .Select(adapter => adapter.GetIPProperties().UnicastAddresses.FirstOrDefault(own => own.Address.AddressFamily == wanted))
            .LastOrDefault(own => own is not null)?.Address.ToString() ?? "";
    }

    /// <summary>Merges the shipped table and then the cache file into what is known.</summary>
    public void InitCachedHost()
    {
        Merge(AssetBundleMgr.LoadTable<DNSCacheJson>(ABPathConst.AB_COMMON, "dns").dnscache);
        Merge(LocalCacheHelper.LoadJson<DNSCacheJson>(CacheFile)?.dnscache.OfType<DNSCache>() ?? []);
    }

    /// <summary>What to connect to for a host in one family: a cached address, or else the name. It also refreshes the cache.</summary>
    public string CachedHostName(string host, bool ipv4)
    {
        if (IsIP(host))
            return host;

        SearchIPByHostName(host);
        if (!AdditionConfigMgr.GetInstance().UseDnsCache || Pools(ipv4).GetValueOrDefault(host) is not { Count: > 0 } pool)
            return host;

        var ip = pool.DNSCaches[Rng.Range(0, pool.Count)].ip;
        return string.IsNullOrEmpty(ip) ? host : ip;
    }

    public void SearchIPByHostName(string hostName) => NameLookup.Start(hostName, addresses => Refresh(hostName, addresses));

    public string CachedToString() => string.Concat(Entries.Select(entry => $"{entry.host}~{entry.ip};"));

    public void GetLobbyHostPort(out string host, out int port) =>
        (host, port) = lobbyHost.lobbyhosts.ElementAt(Rng.Range(0, lobbyHost.lobbyhosts.Count));

    private OrderedDictionary<string, DNSCachePool> Pools(bool ipv4) => ipv4 ? dnsCachesIpv4 : dnsCachesIpv6;

    private void Merge(IEnumerable<DNSCache> entries)
    {
        foreach (var entry in entries)
        {
            var pools = Pools(entry.ipv4);
            pools.TryAdd(entry.host, new DNSCachePool());
            pools[entry.host].Add(entry);
        }
    }

    private void Refresh(string hostName, IPAddress[] addresses)
    {
        // A family for which the look-up found nothing keeps its entries.
        foreach (var family in addresses.Select(address => ToEntry(hostName, address)).GroupBy(entry => entry.ipv4))
        {
            Pools(family.Key).GetValueOrDefault(hostName)?.Clear();
            Merge(family);
        }

        LocalCacheHelper.SaveJson(CacheFile, new DNSCacheJson { dnscache = [.. Entries] });
    }

    private static DNSCache ToEntry(string hostName, IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        var ipv4 = address.AddressFamily == AddressFamily.InterNetwork;
        return new DNSCache { host = hostName, ip = NameLookup.ToHostText(address), ipv4 = ipv4 };
    }
}
