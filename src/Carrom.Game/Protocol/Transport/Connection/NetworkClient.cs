/*
 * Keeps a game session going over a SmartNetworkClient. OnStart has to register the event handlers
 * before StartConnect, or the outcome of the attempt goes unnoticed. StartConnect and the retry
 * timer both lead to InternalStartConnect; results come back through Queue to the OnTcpClient
 * methods, which settle the attempt, schedule another or pass a message on by its number. The
 * fields isOpening, isRetrying and autoConnRetry carry the state between these steps, so a
 * subclass that overrides an event method still needs the base version to run.
 */
using System.Buffers.Binary;
using System.Globalization;
using Google.Protobuf;
using static Carrom.Game.Protocol.ZqTcpClient;

namespace Carrom.Game.Protocol;

/// <summary>A session with one game server: it connects, reconnects, numbers the requests and hands messages to their handlers.</summary>
public class NetworkClient : Component
{
    /// <summary>
    /// Limits abnormal closes in a row, not reconnects: the first and second schedule a retry and
    /// the third gives up, so a StartConnect that keeps failing makes three attempts.
    /// </summary>
    private const int maxAutoConnRetry = 3;
    private const float RetryDelaySeconds = 1;
    private const string ConnectTimedEvent = "NetworkConnect";

    private readonly SmartNetworkClient smartTcpClient = new();
    private readonly Dictionary<uint, NetworkMessageHandler> networkMessageHandlers = [];
    private uint sessionId;
    private bool isOpening;
    private int autoConnRetry;
    private Tween? retryTween;
    private DateTime _connectStart;
    private ReportConnection reportConnection = new();

    public string HostName
    {
        get;
        set => field = value.Trim();
    } = "";

    public int Port { get; set; }

    public SmartNetworkClient.EIPType IPType => smartTcpClient.IPType;

    /// <summary>Whether an automatic reconnect is scheduled or under way.</summary>
    protected bool isRetrying { get; private set; }

    public bool IsOpened() => smartTcpClient.State == EClientState.Open;

    public void StartConnect()
    {
        ResetHostPort();
        autoConnRetry = 0;
        InternalStartConnect();
    }

    public void CloseNormal() => smartTcpClient.CloseNormal();

    public void CloseAbnormal() => smartTcpClient.CloseAbnormal();

    public void SocketConfig() =>
        SendRequest((int)MessageNo.CommonEnum.UWL_SOCKET_CONFIG_CONCURRENT, (uint)MessageNo.CommonEnum.UR_SOCKET_CONFIG);

    public void SendRequest(int value, uint messageNo)
    {
        // The body is four little-endian bytes: the value 1 goes out as 01 00 00 00.
        Span<byte> body = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(body, value);
        SendRequest(NetworkBuffer.CopyOf(body), messageNo);
    }

    public void SendRequest(IMessage proto, uint messageNo) =>
        SendRequest(ProtoMessageSerializeHelper.SerializeToNetworkBuffer(proto), messageNo);

    /// <summary>
    /// The counter rises before use, so the first request gets number 1. Reconnecting does not
    /// reset it, and a request that SendTcpMessage drops still uses up a number.
    /// </summary>
    public void SendRequest(NetworkBuffer buffer, uint messageNo) => SendTcpMessage(TcpPack.MSG_REQUEST, messageNo, ++sessionId, 1, buffer);

    /// <summary>Sends one encrypted frame; it is dropped unless the session is open.</summary>
    public void SendTcpMessage(uint msg_type, uint requestId, uint sessionId, uint echo, NetworkBuffer buffer)
    {
        if (!IsOpened())
            return;

        // Encoding runs on the calling thread, so its exceptions land here, while a failed socket
        // write comes back later as an abnormal close. The normal close below means that no
        // automatic reconnect follows.
        try
        {
            smartTcpClient.SendMessage(msg_type, requestId, sessionId, buffer, bEchoWait: echo != 0, bCrypt: true);
        }
        catch (Exception error)
        {
            Log.Error($"Message {requestId} could not be sent: {error.Message}");
            CloseNormal();
        }
    }

    public void RegisteNetworkMessageHandler(uint messageNo, NetworkMessageHandler handler)
    {
        // The first handler stays when a number is already taken; unregister it before putting in
        // another.
        if (!networkMessageHandlers.TryAdd(messageNo, handler))
            Log.Error($"{Node.Name}消息号已经被注册： {messageNo}");
    }

    public void UnRegisteNetworkMessageHandler(uint messageNo) => networkMessageHandlers.Remove(messageNo);

    protected override void OnStart() => smartTcpClient.RegisterEventHandler(
            client => Queue(() => OnTcpClientOpen(client)),
            (client, data, requestId) => Queue(() => OnTcpClientMessage(client, data, requestId)),
            (client, errorMsg) => Queue(() => OnTcpClientError(client, errorMsg)),
            (client, closeCode) => Queue(() => OnTcpClientClose(client, closeCode)));

    protected override void OnQuit() => smartTcpClient.Abandon();

    protected override void OnDestroy()
    {
        // A pending delay would otherwise still call InternalStartConnect and open a connection
        // for a destroyed component.
        retryTween?.Kill();
        smartTcpClient.Abandon();
    }

    /// <summary>Lets a subclass choose the host and port before an explicit start; reconnects keep them.</summary>
    protected virtual void ResetHostPort() { }

    /// <summary>Runs when an attempt begins.</summary>
    protected virtual void ConnectStarted() { }

    protected virtual void OnTcpClientOpen(SmartNetworkClient client)
    {
        EndAttempt(connected: true);
        SocketConfig();
        autoConnRetry = 0;
    }

    protected virtual void OnTcpClientClose(SmartNetworkClient client, ECloseCode closeCode)
    {
        // EndAttempt clears isRetrying, so it has to run before the flag is set for the next
        // attempt below.
        EndAttempt(connected: false);
        if (closeCode == ECloseCode.Normal)
            return;

        if (++autoConnRetry >= maxAutoConnRetry)
        {
            autoConnRetry = 0;
            return;
        }

        isRetrying = true;
        retryTween?.Kill();
        retryTween = Tween.Delay(RetryDelaySeconds, InternalStartConnect);
    }

    protected virtual void OnTcpClientError(SmartNetworkClient client, string errorMsg) => isOpening = isRetrying = false;

    /// <summary>
    /// A message whose number has no handler is dropped without a log entry.
    /// </summary>
    protected virtual void OnTcpClientMessage(SmartNetworkClient client, NetworkBuffer data, uint RequestID) =>
        networkMessageHandlers.GetValueOrDefault(RequestID)?.Invoke(data);

    // A close that is still queued at destruction would otherwise reconnect a session that no longer exists.
    private void Queue(Action handle) => MainThreadCall.instance.AddCall(() =>
    {
        if (!IsDestroyed)
            handle();
    });

    private void InternalStartConnect()
    {
        // A retry timer that fires after a StartConnect made in the meantime ends here; a second
        // SendConnect would abandon the racers already under way.
        if (isOpening || IsOpened())
            return;

        ConnectStarted();
        _connectStart = Clock.UtcNow;
        reportConnection = new ReportConnection
        {
            host = HostName,
            userid = Preferences.GetInt(RlsDbg.KEY_USERID, -1),
            version = GlobalInfo.Instance.gameVersion,
            device = GlobalInfo.Instance.deviceid,
            caches = HostMgr.GetInstance().CachedToString(),
        };
        isOpening = true;
        smartTcpClient.SendConnect(HostName, Port);
    }

    private void EndAttempt(bool connected)
    {
        reportConnection.connected = connected;
        reportConnection.reachability = Utility.GetNetworkReachabilityType().ToString(CultureInfo.InvariantCulture);
        // The smart client keeps its winner after a close, so this names the address that was in
        // use; if neither racer won, it is the IPv6 one.
        reportConnection.ip = smartTcpClient.CachedHostName();
        reportConnection.time = (long)(Clock.UtcNow - _connectStart).TotalMilliseconds;
        LogEventHelper.Direct.Visits.EndTimedEvent(ConnectTimedEvent);
        isOpening = isRetrying = false;
    }
}
