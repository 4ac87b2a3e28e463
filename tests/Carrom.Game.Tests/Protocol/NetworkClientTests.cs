/*
 * Runs a network session against real loopback sockets and checks what it sends, which handlers it
 * calls and when it reconnects. StartSession builds a session on a node and starts connecting; the
 * nested Session counts attempts, openings and closes through overrides. Tests wait on those
 * counters with RunUntil, which passes no game time, and then move the clock themselves, so the
 * reconnect delay is measured exactly.
 */
using Carrom.Game.Protocol;
using Carrom.Messages.Hall;
using static Carrom.Game.Protocol.ZqTcpClient;

using static Carrom.Game.Tests.Protocol.TestLimits;

namespace Carrom.Game.Tests.Protocol;

public sealed class NetworkClientTests
{
    [Fact]
    public void OneRacerWinsAndTheSessionConfiguresSendsAndDispatches()
    {
        using var rig = new ProtocolRig();
        using var server = new LoopbackGameServer(rig);
        var session = StartSession(rig, server.Port);
        var received = new List<string>();
        // Two handlers for message 7: the first stays in place, and the second is refused with a
        // log entry, so only "AB" is received.
        session.RegisteNetworkMessageHandler(7, data => received.Add(Convert.ToHexString(data.Span)));
        session.RegisteNetworkMessageHandler(7, _ => received.Add("second handler"));
        session.SendRequest(9, messageNo: 8);
        // StartSession has already begun connecting, and this second call must not begin another
        // attempt, hence the single attempt asserted below.
        session.StartConnect();

        var peer = server.AcceptWinner();
        rig.RunUntil(() => session.Opens == 1);
        session.SendRequest(new HttpResp { Code = 1 }, messageNo: 6);
        // Both frames go out in one write. Nothing handles message 9, and it must not keep message
        // 7 behind it from being delivered.
        peer.Send([.. Frames.Plain(9, "00"), .. Frames.Plain(7, "AB")]);
        rig.RunUntil(() => received.Count > 0);

        // The request that was dropped before the connection opened took session id 1.
        Assert.Equal(Frames.Around("2E 04 02 05" + Encrypted("01000000")), LoopbackGameServer.ReadFrame(peer));
        // Plain length 2, session id 3, message 6, then the encrypted body 0801, which is Code =
        // 1. Session id 2 went to message 5, which the session sent before this request.
        Assert.Equal(Frames.Around("2E 02 03 06" + Encrypted("0801")), LoopbackGameServer.ReadFrame(peer));
        Assert.Equal(["AB"], received);
        Assert.Contains("Hall消息号已经被注册： 7", rig.Logged);
        Assert.Equal(1, session.Attempts);
        Assert.Empty(session.Closes);
    }

    [Fact]
    public void ARefusedSessionTriesThreeTimesASecondApart()
    {
        using var rig = new ProtocolRig();
        using var refusing = new RefusingPort();
        var session = StartSession(rig, refusing.Number);

        for (var attempt = 1; attempt <= 3; attempt++)
        {
            rig.RunUntil(() => session.Closes.Count == attempt);
            // The retry is due one second after a close: at 0.9 s the count is unchanged, and the
            // further 0.15 s passes the mark. After the third close even five seconds bring no
            // fourth attempt.
            rig.Game.Seconds(0.9f);
            Assert.Equal(attempt, session.Attempts);
            rig.Game.Seconds(0.15f);
        }

        rig.Game.Seconds(5);
        Assert.Equal(3, session.Attempts);
        Assert.Equal([ECloseCode.Abnormal, ECloseCode.Abnormal, ECloseCode.Abnormal], session.Closes);
    }

    [Fact]
    public void EveryBreakIsFollowedByAReconnectButANormalCloseIsNot()
    {
        using var rig = new ProtocolRig();
        using var server = new LoopbackGameServer(rig);
        var session = StartSession(rig, server.Port);

        for (var connection = 1; connection <= 4; connection++)
        {
            var peer = server.AcceptWinner();
            rig.RunUntil(() => session.Opens == connection);
            // Byte 12 is the session id, after ten bytes of head, the flags and a one-byte plain
            // length. It reads 1, 2, 3, 4, so ids keep counting across reconnects.
            Assert.Equal(connection, LoopbackGameServer.ReadFrame(peer)[12]);
            if (connection < 4)
                peer.Close();
            else
                session.CloseNormal();
            rig.RunUntil(() => session.Closes.Count == connection);
            rig.Game.Seconds(1.1f);
        }

        // Four attempts exceed the three at which a refused session stops, so connections that
        // opened do not use up that limit. The 1.1 s after the normal close added none.
        Assert.Equal(4, session.Attempts);
        Assert.Equal(ECloseCode.Normal, session.Closes[^1]);
    }

    [Fact]
    public void ADestroyedSessionDoesNotReconnect()
    {
        using var rig = new ProtocolRig();
        using var server = new LoopbackGameServer(rig);
        var session = StartSession(rig, server.Port);
        var peer = server.AcceptWinner();
        peer.Close();
        rig.RunUntil(() => session.Closes.Count == 1);

        // The node goes while the one-second reconnect delay is still running, so the pending
        // attempt has to be dropped with it.
        session.Node.Destroy();
        rig.Game.Seconds(3);

        Assert.Equal(1, session.Attempts);
    }

    private static Session StartSession(ProtocolRig rig, int port)
    {
        var session = new Node("Hall").Add<Session>();
        rig.Game.Frames();
        // The blanks are deliberate: the tests that connect pass only if the host name is accepted
        // with spaces around it.
        session.HostName = " 127.0.0.1 ";
        session.Port = port;
        session.StartConnect();
        return session;
    }

    private static string Encrypted(string hex) =>
        Convert.ToHexString(new TcpCodec(RlsDbg.FrameKey, Unbounded).ToAESEncrypt(NetworkBuffer.CopyOf(Convert.FromHexString(hex))).Span);

    private sealed class Session : NetworkClient
    {
        public int Attempts { get; private set; }

        public int Opens { get; private set; }

        public List<ECloseCode> Closes { get; } = [];

        protected override void ConnectStarted() => Attempts++;

        protected override void OnTcpClientOpen(SmartNetworkClient client)
        {
            base.OnTcpClientOpen(client);
            Opens++;
        }

        protected override void OnTcpClientClose(SmartNetworkClient client, ECloseCode closeCode)
        {
            // The base handles the close before it is counted, so a test that waits on Closes
            // resumes with that handling done.
            base.OnTcpClientClose(client, closeCode);
            Closes.Add(closeCode);
        }
    }
}
