/*
 * Checks how host names become addresses, how found addresses are cached on disk, and how pings
 * are reported. LookUp fills the fake probe's table and lets HostMgr search, after which the tests
 * read the cache as text, as a file or through CachedHostName.
 */
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Protocol;

public sealed class HostTests
{
    private const string CacheFile = "dns/dns.json";
    private const string Hall = "hall.invalid";

    /// <summary>
    /// An IPv6 address counts only in brackets, while a bare number such as 5 passes as an address.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.1", true)]
    [InlineData("[::1]", true)]
    [InlineData("5", true)]
    [InlineData("", false)]
    [InlineData("::1", false)]
    [InlineData("10.0.example", false)]
    public void AnAddressIsToldFromAName(string host, bool isAddress) => Assert.Equal(isAddress, HostMgr.IsIP(host));

    [Fact]
    public void ALookUpReplacesOnlyTheFamiliesThatItFoundAndOutlastsARestart()
    {
        using var rig = new ProtocolRig();

        LookUp(rig, "fd00::1", "10.0.0.1");
        // The IPv4 entry is replaced. The mapped address does not count as IPv6, so fd00::1 stays,
        // and the empty look-up after it removes nothing.
        LookUp(rig, "10.0.0.2", "::ffff:10.0.0.2");
        LookUp(rig);
        rig.Restart();

        Assert.Equal($"{Hall}~10.0.0.2;{Hall}~[fd00::1];", HostMgr.GetInstance().CachedToString());
        Assert.Equal(
            """{"dnscache":[{"host":"hall.invalid","ip":"10.0.0.2","ipv4":true},{"host":"hall.invalid","ip":"[fd00::1]","ipv4":false}]}""",
            File.ReadAllText(LocalCacheHelper.GetFullPath(CacheFile)));
    }

    [Theory]
    [InlineData(true, "10.0.0.1")]
    [InlineData(false, Hall)]
    public void ACachedAddressIsUsedOnlyWhenTheCacheIsSwitchedOn(bool switchedOn, string expected)
    {
        using var rig = new ProtocolRig();
        AdditionConfigMgr.GetInstance().GetAdditionConfig().extra = new() { usednscache = switchedOn };

        LookUp(rig, "10.0.0.1");

        Assert.Equal(expected, HostMgr.GetInstance().CachedHostName(Hall, ipv4: true));
        // No IPv6 address was found, so the name itself comes back in both cases.
        Assert.Equal(Hall, HostMgr.GetInstance().CachedHostName(Hall, ipv4: false));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"dnscache":[null]}""")]
    public void AnUnreadableCacheCountsAsMissing(string text)
    {
        using var rig = new ProtocolRig();
        LocalCacheHelper.Save(CacheFile, () => text.ToBytes());

        Assert.Equal("", HostMgr.GetInstance().CachedToString());
    }

    [Fact]
    public void PingsAreReportedOnceForEachHostWithTheEchoOrAfterTheTimeOut()
    {
        using var rig = new ProtocolRig();
        (rig.Probe.Addresses["near"], rig.Probe.Addresses["silent"], rig.Probe.EchoTimes["[fd00::1]"]) = (["fd00::1"], ["10.0.0.1"], 12);
        var client = new Node("Ping").Add<PingClient>();
        var reports = new List<string>();

        // The second near joins a ping still under way and adds no report. After 1.5 seconds only
        // near has answered; silent has an address but no echo and unknown has no address, so both
        // fail with -1 once the 2 seconds are over.
        foreach (var host in (string[])["near", "near", "silent", "unknown"])
            Ping(host);
        rig.Game.Seconds(1.5f);
        Assert.Equal(["near True 12"], reports);
        rig.Game.Seconds(3);
        Ping("near");
        rig.Game.Seconds(1.5f);

        Assert.Equal(["near True 12", "silent False -1", "unknown False -1", "near True 12"], reports);

        void Ping(string host) => client.StartPing(host, timeout: 2, (success, time) => reports.Add($"{host} {success} {time}"));
    }

    private static void LookUp(ProtocolRig rig, params string[] addresses)
    {
        rig.Probe.Addresses[Hall] = addresses;
        HostMgr.GetInstance().SearchIPByHostName(Hall);
        // The search ends on a later frame, so the cache is read only after these two.
        rig.Game.Frames(2);
    }
}
