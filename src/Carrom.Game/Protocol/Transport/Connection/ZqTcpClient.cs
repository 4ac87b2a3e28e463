using System.Net.Sockets;

namespace Carrom.Game.Protocol;

/// <summary>One TCP connection to the game server, which sends and receives framed messages.</summary>
/// <remarks>Its events are raised on socket threads; listeners move to the main thread themselves.</remarks>
public sealed class ZqTcpClient
{
    private const int MAX_READ = 8192;
    private const int ConnectTimeOutSeconds = 30;

    private readonly byte[] _keyMaterial = RlsDbg.FrameKey;
    private readonly InputLimit _bodyLimit = InputLimits.FrameBodyBytes;
    private readonly TimeProvider _time = Clock.Wall;
    private readonly byte[] byteBuffer = new byte[MAX_READ];
    private readonly Lock locker = new();

    /// <summary>The encoded frames in the order of sending; the head is the one being written.</summary>
    private readonly Queue<byte[]> writeQueue = new();

    private TcpClient? tcpClient;
    private TcpCodec? tcpCodec;
    private volatile EClientState _state = EClientState.Closed;

    public event Action<ZqTcpClient>? OnOpen;

    public event Action<ZqTcpClient, NetworkBuffer, uint>? OnMessage;

    public event Action<ZqTcpClient, string>? OnError;

    public event Action<ZqTcpClient, ECloseCode>? OnClose;

    public enum EClientState
    {
        Connecting,
        Open,
        Closing,
        Closed,
    }

    public enum ECloseCode
    {
        Normal,
        Abnormal,
    }

    public enum DisType
    {
        Exception,
        Disconnect,
    }

    public EClientState State => _state;

    public string ServerName { get; private set; } = "";

    public static bool IsIPv6(string host) => host.Contains('[');

    public int GetAddressFamily() => (int)(tcpClient?.Client?.AddressFamily ?? AddressFamily.Unknown);

    public void SendConnect(string host, int port) => _ = ConnectServer(host.Trim('[', ']'), port);

    /// <summary>Queues one frame; it is dropped unless the connection is open.</summary>
    public void SendMessage(uint msg_type, uint requestId, uint sessionId, NetworkBuffer buffer, bool bEchoWait, bool bCrypt)
    {
        if (State != EClientState.Open || tcpClient is not { } client || tcpCodec is not { } codec)
            return;

        // Encoded here and not on a worker, so that frames leave in the order of the calls.
        var frame = codec.Encode(requestId, buffer, (int)msg_type, sessionId, bEchoWait, bCrypt);
        lock (locker)
        {
            if (client != tcpClient)
                return;
            writeQueue.Enqueue(frame);
            if (writeQueue.Count > 1)
                return;
        }

        _ = DoWrite(client, frame);
    }

    public void CloseNormal() => Close(tcpClient, ECloseCode.Normal);

    public void CloseAbnormal() => Close(tcpClient, ECloseCode.Abnormal);

    private async Task ConnectServer(string host, int port)
    {
        ServerName = $"{host}:{port}";

        // Without an address family the socket is dual-stack where the system has IPv6, and IPv4 elsewhere.
        var client = tcpClient = new TcpClient { NoDelay = true };
        var codec = tcpCodec = new TcpCodec(_keyMaterial, _bodyLimit);
        codec.OnMessageDecoded += OnMessageDecoded;
        _state = EClientState.Connecting;
        try
        {
            using var timeOut = new CancellationTokenSource(TimeSpan.FromSeconds(ConnectTimeOutSeconds), _time);
            await client.ConnectAsync(host, port, timeOut.Token).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            if (Close(client, ECloseCode.Abnormal))
                Log.Error($"{ServerName} : {error.Message}");
            return;
        }

        if (OnConnect(client))
            await ReadUntilClosed(client, codec).ConfigureAwait(false);
    }

    private bool OnConnect(TcpClient client)
    {
        bool opened;
        lock (locker)
        {
            opened = client == tcpClient && client.Connected;
            if (opened)
                _state = EClientState.Open;
        }

        if (opened)
            OnOpen?.Invoke(this);
        else if (Close(client, ECloseCode.Abnormal))
            Log.Error($"{ServerName}: OnConnect----->>false");
        return opened;
    }

    private async Task ReadUntilClosed(TcpClient client, TcpCodec codec)
    {
        try
        {
            var stream = client.GetStream();
            int count;
            do
                count = await stream.ReadAsync(byteBuffer).ConfigureAwait(false);
            while (count > 0 && codec.Decode(byteBuffer, count) != TcpCodec.Corrupt);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"{ServerName}: {error.Message}");
        }
        catch (Exception)
        {
            // A broken socket and a body that does not decode end the connection alike.
        }

        OnDisconnected(client);
    }

    private void OnMessageDecoded(NetworkBuffer data, uint requestID)
    {
        if (State == EClientState.Open)
            OnMessage?.Invoke(this, data, requestID);
    }

    private async Task DoWrite(TcpClient client, byte[] firstFrame)
    {
        try
        {
            for (var frame = firstFrame; frame is not null; frame = NextFrame(client))
            {
                if (!client.Connected)
                {
                    Log.Error($"{ServerName}: WriteMessage----->>false");
                    return;
                }

                await client.GetStream().WriteAsync(frame).ConfigureAwait(false);
            }
        }
        catch (Exception error)
        {
            if (client == tcpClient)
                Log.Error($"{ServerName} OnWrite--->>>{error.Message}");
            OnDisconnected(client);
        }
    }

    /// <summary>Drops the frame that was just written and returns the one after it.</summary>
    private byte[]? NextFrame(TcpClient client)
    {
        lock (locker)
        {
            if (client != tcpClient)
                return null;
            writeQueue.Dequeue();
            return writeQueue.TryPeek(out var frame) ? frame : null;
        }
    }

    private void OnDisconnected(TcpClient client)
    {
        if (!TryRelease(client))
            return;

        OnError?.Invoke(this, "");
        OnClose?.Invoke(this, ECloseCode.Abnormal);
    }

    private bool Close(TcpClient? client, ECloseCode code)
    {
        if (!TryRelease(client))
            return false;

        OnClose?.Invoke(this, code);
        return true;
    }

    /// <summary>Ends a connection. The reader, the writer and the owner can all get here at once; only the first is told true.</summary>
    private bool TryRelease(TcpClient? client)
    {
        lock (locker)
        {
            if (client is null || client != tcpClient)
                return false;
            writeQueue.Clear();
            _state = EClientState.Closed;
            tcpClient = null;
            tcpCodec = null;
        }

        client.Dispose();
        return true;
    }
}
