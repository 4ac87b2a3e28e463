/*
 * Opens two ZqTcpClient connections to the same server and keeps the first that succeeds as
 * _workingClient. Handlers go in through RegisterEventHandler before SendConnect, which starts
 * both racers. Their socket-thread events pass through the Relay in CreateRacer to the OnClient
 * methods, which pick the winner, close a late second and forward the winner's events. Sending and
 * closing act on the winner alone, so they do nothing while the race is undecided; Abandon is the
 * way to stop it then.
 */
using static Carrom.Game.Protocol.ZqTcpClient;

namespace Carrom.Game.Protocol;

/// <summary>Races an IPv4 and an IPv6 connection and reports the winner's events on the main thread.</summary>
public sealed class SmartNetworkClient
{
    private ZqTcpClient? ipv6TcpClient;
    private ZqTcpClient? ipv4TcpClient;
    private ZqTcpClient? _workingClient;
    private EWaiting eWaiting;

    private event Action<SmartNetworkClient>? OnOpenEventHandler;

    private event Action<SmartNetworkClient, NetworkBuffer, uint>? OnMessageEventHandler;

    private event Action<SmartNetworkClient, string>? OnErrorEventHandler;

    private event Action<SmartNetworkClient, ECloseCode>? OnCloseEventHandler;

    public enum EIPType
    {
        None,
        Ipv4,
        Ipv6,
    }

    /// <summary>How many racers have closed without having won.</summary>
    private enum EWaiting
    {
        None,
        One,
        Two,
    }

    public EClientState State { get; private set; } = EClientState.Closed;

    /// <summary>
    /// Keeps the last winner's value through closes and new attempts until another racer wins.
    /// </summary>
    public EIPType IPType { get; private set; }

    public string IPv4CacheHostName { get; private set; } = "";

    public string IPv6CacheHostName { get; private set; } = "";

    public void RegisterEventHandler(
        Action<SmartNetworkClient> open,
        Action<SmartNetworkClient, NetworkBuffer, uint> message,
        Action<SmartNetworkClient, string> error,
        Action<SmartNetworkClient, ECloseCode> close)
    {
        OnOpenEventHandler += open;
        OnMessageEventHandler += message;
        OnErrorEventHandler += error;
        OnCloseEventHandler += close;
    }

    public void SendConnect(string host, int port)
    {
        ResetForConnect();
        // Both fields are set before either connect starts, because Relay recognises a racer's
        // events by comparing it with them.
        ipv6TcpClient = CreateRacer();
        ipv4TcpClient = CreateRacer();
        IPv4CacheHostName = HostMgr.GetInstance().CachedHostName(host, ipv4: true);
        IPv6CacheHostName = HostMgr.GetInstance().CachedHostName(host, ipv4: false);
        ipv4TcpClient.SendConnect(IPv4CacheHostName, port);
        ipv6TcpClient.SendConnect(IPv6CacheHostName, port);
    }

    public void SendMessage(uint msg_type, uint requestId, uint sessionId, NetworkBuffer buffer, bool bEchoWait, bool bCrypt) =>
        _workingClient?.SendMessage(msg_type, requestId, sessionId, buffer, bEchoWait, bCrypt);

    public void CloseNormal() => _workingClient?.CloseNormal();

    public void CloseAbnormal() => _workingClient?.CloseAbnormal();

    public string CachedHostName() => _workingClient is not null && _workingClient == ipv4TcpClient ? IPv4CacheHostName : IPv6CacheHostName;

    /// <summary>Closes both racers, also one that is still connecting, and reports nothing more of them.</summary>
    public void Abandon()
    {
        ipv4TcpClient?.CloseNormal();
        ipv6TcpClient?.CloseNormal();
        ipv4TcpClient = ipv6TcpClient = _workingClient = null;
        State = EClientState.Closed;
    }

    private void ResetForConnect()
    {
        Abandon();
        eWaiting = EWaiting.None;
        State = EClientState.Connecting;
    }

    private ZqTcpClient CreateRacer()
    {
        var dispatcher = MainThreadCall.instance;
        var racer = new ZqTcpClient();
        racer.OnOpen += client => Relay(() => OnClientOpen(client));
        racer.OnMessage += (client, data, requestId) => Relay(() => OnClientMessage(client, data, requestId));
        racer.OnError += (client, errorMsg) => Relay(() => OnClientError(client, errorMsg));
        racer.OnClose += (client, closeCode) => Relay(() => OnClientClose(client, closeCode));
        return racer;

        void Relay(Action handle) => dispatcher.AddCall(() =>
        {
            // Checked when the dispatcher runs the call, not when the event is raised, so events
            // still queued from racers that Abandon has let go are discarded.
            if (racer == ipv4TcpClient || racer == ipv6TcpClient)
                handle();
        });
    }

    private void OnClientOpen(ZqTcpClient client)
    {
        // The winner stays set even after it closes, so a racer that opens later is still turned
        // away. Its close then reaches OnClientClose as a loser's and is not reported.
        if (_workingClient is not null)
        {
            client.CloseNormal();
            return;
        }

        _workingClient = client;
        State = EClientState.Open;
        IPType = client == ipv4TcpClient ? EIPType.Ipv4 : EIPType.Ipv6;
        OnOpenEventHandler?.Invoke(this);
    }

    private void OnClientMessage(ZqTcpClient client, NetworkBuffer data, uint requestId)
    {
        if (client == _workingClient)
            OnMessageEventHandler?.Invoke(this, data, requestId);
    }

    private void OnClientError(ZqTcpClient client, string errorMsg)
    {
        // A racer that fails to connect raises a close without an error, so listeners learn of a
        // lost race through the close event.
        if (client == _workingClient)
            OnErrorEventHandler?.Invoke(this, errorMsg);
    }

    private void OnClientClose(ZqTcpClient client, ECloseCode closeCode)
    {
        // A racer closes only once, so the second close without a winner means that both have failed.
        if (client != _workingClient && ++eWaiting != EWaiting.Two)
            return;

        State = EClientState.Closed;
        OnCloseEventHandler?.Invoke(this, closeCode);
    }
}
