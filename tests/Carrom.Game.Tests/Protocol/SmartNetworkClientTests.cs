using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Protocol;

public sealed class SmartNetworkClientTests
{
    private const string Hall = "hall.invalid";

    [Fact]
    public void WhenOneRacerFailsTheOtherWinsAndOnlyItsCloseIsReported()
    {
        using var rig = new ProtocolRig();
        using var server = new LoopbackGameServer(rig);
        AdditionConfigMgr.GetInstance().GetAdditionConfig().extra = new() { usednscache = true };

        // A name this long is refused before it is looked up, so the IPv4 racer fails at once. The IPv6 racer's socket is
        // dual-stack, so it is sent to the one loopback that every machine has.
        LocalCacheHelper.SaveJson("dns/dns.json", new DNSCacheJson
        {
            dnscache = [new() { host = Hall, ip = new string('x', 300), ipv4 = true }, new() { host = Hall, ip = "127.0.0.1" }],
        });
        var client = new SmartNetworkClient();
        var events = new List<string>();
        client.RegisterEventHandler(
            _ => events.Add("open"),
            (_, data, number) => events.Add($"{number} {Convert.ToHexString(data.Span)}"),
            (_, _) => events.Add("error"),
            (_, code) => events.Add($"close {code}"));

        client.SendConnect(Hall, server.Port);
        rig.RunUntil(() => rig.Logged.Length > 0);
        var peer = server.Accept();
        peer.Send(Frames.Plain(1, "AA"));
        rig.RunUntil(() => events.Count == 2);
        client.CloseNormal();
        rig.RunUntil(() => events.Count == 3);

        Assert.Equal(["open", "1 AA", "close Normal"], events);
        Assert.StartsWith($"{new string('x', 300)}:{server.Port} : ", rig.Logged.Single());
        Assert.Equal((SmartNetworkClient.EIPType.Ipv6, "127.0.0.1"), (client.IPType, client.CachedHostName()));
        Assert.Equal(ZqTcpClient.EClientState.Closed, client.State);
    }
}
