/*
 * Runs ZqTcpClient over real sockets against a loopback server that the test controls. Connect
 * wires the client's events to _events as short texts and starts connecting; the test then acts as
 * the peer and lets the rig run until a condition holds. Comparing the whole queue checks the
 * order of events and also that no others came.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Protocol;

public sealed class ZqTcpClientTests
{
    private readonly ConcurrentQueue<string> _events = new();

    [Theory]
    [InlineData("hang up")]
    [InlineData("wrong checksum")]
    [InlineData("body that does not inflate")]
    public void FramesArriveByteByByteUntilTheConnectionBreaks(string fault)
    {
        using var rig = new ProtocolRig();
        using var server = new LoopbackGameServer(rig);
        Connect(server.Port);
        var peer = server.Accept();

        // One byte to a send, so the client has to join a frame from many reads.
        foreach (var single in Frames.Plain(1, "AA"))
            peer.Send([single]);
        // The second frame shares a send with the fault, so it must still be delivered before the
        // error.
        peer.Send([.. Frames.Plain(2, "BB"), .. fault switch
        {
            "wrong checksum" => Frames.WithWrongChecksum(Frames.Plain(3, "CC")),
            "body that does not inflate" => Frames.Around("21 18 01 03 CCCC"),
            _ => [],
        }]);
        // Closes the sending half alone, so the peer can still see the client hang up in return.
        if (fault == "hang up")
            peer.Shutdown(SocketShutdown.Send);
        rig.RunUntil(() => _events.Contains("close Abnormal") && LoopbackGameServer.HasHungUp(peer));

        Assert.Equal(["open", "1 AA", "2 BB", "error", "close Abnormal"], _events);
    }

    [Fact]
    public void FramesLeaveInCallOrderBehindALargeOneAndOnlyTheFirstCloseIsReported()
    {
        using var rig = new ProtocolRig();
        using var server = new LoopbackGameServer(rig);
        var client = Connect(server.Port);
        var peer = server.Accept();
        rig.RunUntil(() => !_events.IsEmpty);
        // Random bytes do not compress, so the first frame stays large while 49 small ones queue
        // behind it.
        var large = new byte[3_000_000];
        new Random(1).NextBytes(large);

        for (var number = 0u; number < 50; number++)
            client.SendMessage(1, number, 1, NetworkBuffer.CopyOf(number == 0 ? large : [1]), bEchoWait: true, bCrypt: true);

        var received = new List<int>();
        var codec = new TcpCodec(RlsDbg.FrameKey, InputLimits.FrameBodyBytes);
        codec.OnMessageDecoded += (_, number) => received.Add((int)number);
        // The pattern matches whatever is read, so the count alone ends the loop, and it is tested
        // before another read is tried.
        while (received.Count < 50 && LoopbackGameServer.ReadFrame(peer) is var frame)
            Assert.Equal(0, codec.Decode(frame, frame.Length));
        Assert.Equal(Enumerable.Range(0, 50), received);

        client.CloseNormal();
        // The second call must add no second close event.
        client.CloseNormal();
        rig.RunUntil(() => LoopbackGameServer.HasHungUp(peer));
        Assert.Equal(["open", "close Normal"], _events);
    }

    [Fact]
    public void ARefusedConnectClosesWithoutAnError()
    {
        using var rig = new ProtocolRig();
        using var refusing = new RefusingPort();

        Connect(refusing.Number);
        rig.RunUntil(() => rig.Logged.Length > 0);

        // Neither an open nor an error comes before the close; the reason goes to the log, with
        // the host's brackets removed.
        Assert.Equal(["close Abnormal"], _events);
        Assert.StartsWith($"127.0.0.1:{refusing.Number} : ", rig.Logged.Single());
    }

    [Fact]
    public void AnUnansweredConnectIsGivenUpAfterThirtySeconds()
    {
        using var rig = new ProtocolRig();
        using var server = new LoopbackGameServer(rig, backlog: 1);
        server.StopAnswering();

        var client = Connect(server.Port);
        // Moves the game's clock, so no real half minute passes: still connecting at 29 seconds,
        // given up at 30.
        rig.Game.Seconds(29);
        Assert.Equal(ZqTcpClient.EClientState.Connecting, client.State);
        rig.Game.Seconds(1);
        rig.RunUntil(() => !_events.IsEmpty);

        Assert.Equal(["close Abnormal"], _events);
        Assert.Equal(-1, client.GetAddressFamily());
    }

    private ZqTcpClient Connect(int port)
    {
        var client = new ZqTcpClient();
        // The handlers are attached before SendConnect, so an early event cannot be missed.
        client.OnOpen += _ => _events.Enqueue("open");
        client.OnMessage += (_, data, number) => _events.Enqueue($"{number} {Convert.ToHexString(data.Span)}");
        client.OnError += (_, _) => _events.Enqueue("error");
        client.OnClose += (_, code) => _events.Enqueue($"close {code}");
        client.SendConnect("[127.0.0.1]", port);
        return client;
    }
}
