using System.Net;
using System.Net.Sockets;
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Protocol;

/// <summary>A real TCP server on this machine, which a test drives by hand.</summary>
internal sealed class LoopbackGameServer : IDisposable
{
    private readonly ProtocolRig _rig;
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> _sockets = [];

    public LoopbackGameServer(ProtocolRig rig, int backlog = 16)
    {
        _rig = rig;
        _listener.Start(backlog);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public static byte[] ReadFrame(Socket peer)
    {
        using var stream = new NetworkStream(peer);
        var head = new byte[TcpCodec.MSG_HEAD_SIZE_V2];
        stream.ReadExactly(head);
        var rest = new byte[IPAddress.NetworkToHostOrder(BitConverter.ToInt32(head, 2)) - head.Length];
        stream.ReadExactly(rest);
        return [.. head, .. rest];
    }

    public Socket Accept()
    {
        _rig.RunUntil(_listener.Pending);
        var peer = _listener.AcceptSocket();
        peer.NoDelay = true;
        _sockets.Add(peer);
        return peer;
    }

    /// <summary>Accepts both racers of an attempt, sees the loser hang up, and returns the winner.</summary>
    public Socket AcceptWinner()
    {
        Socket[] racers = [Accept(), Accept()];
        _rig.RunUntil(() => racers.Any(HasHungUp));
        return racers.Single(racer => !HasHungUp(racer));
    }

    public static bool HasHungUp(Socket peer) => peer.Poll(0, SelectMode.SelectRead) && peer.Available == 0;

    /// <summary>Fills the queue of waiting connections, after which the system leaves new ones unanswered.</summary>
    public void StopAnswering()
    {
        for (var count = 0; count < 4; count++)
        {
            var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            _sockets.Add(filler);
            _ = filler.ConnectAsync(_listener.LocalEndpoint);
        }
    }

    public void Dispose()
    {
        _sockets.ForEach(socket => socket.Dispose());
        _listener.Dispose();
    }
}
