using System.Net;
using Carrom.Platform;

namespace Carrom.Game.Protocol;

/// <summary>Measures the echo time to hosts, with one request at a time for each.</summary>
public sealed class PingClient : Component
{
    private const float PollSeconds = 1;

    private readonly OrderedDictionary<string, InnerData> _hostActions = [];
    private Routine? _polling;

    /// <summary>Calls back once, with true and the milliseconds, or with false and -1 after the time-out in seconds.</summary>
    public void StartPing(string? hostName, int timeout, Action<bool, int>? callback)
    {
        if (callback is null || string.IsNullOrEmpty(hostName) || _hostActions.ContainsKey(hostName))
            return;

        _hostActions[hostName] = new InnerData(hostName, timeout, callback, Clock.UtcNow);
        NameLookup.Start(hostName, addresses => OnResolved(hostName, addresses[0]));
        if (_polling is not { IsRunning: true })
            _polling = StartRoutine(PollWhilePending());
    }

    /// <summary>Sends one echo request and ignores the answer: the callback is never called.</summary>
    public void StartPing2(string hostName, int timeout, Action<bool, int>? callback) => SendEcho(hostName, timeout).Forget();

    private static Task<int?> SendEcho(string host, int timeoutSeconds) =>
        Services.Get<INetworkProbe>().Ping(host, TimeSpan.FromSeconds(timeoutSeconds));

    private void OnResolved(string hostName, IPAddress address)
    {
        if (!IsDestroyed && _hostActions.TryGetValue(hostName, out var request))
            request.ping = SendEcho(NameLookup.ToHostText(address), request.timeout);
    }

    private IEnumerable<Yield> PollWhilePending()
    {
        while (_hostActions.Count > 0)
        {
            yield return Yield.UnscaledSeconds(PollSeconds);
            foreach (var request in _hostActions.Values.ToArray())
            {
                if (request.ping is { IsCompletedSuccessfully: true, Result: { } milliseconds })
                    Report(request, success: true, milliseconds);
                else if (request.startTime.AddSeconds(request.timeout) < Clock.UtcNow)
                    Report(request, success: false, -1);
            }
        }
    }

    private void Report(InnerData request, bool success, int milliseconds)
    {
        Log.Guard(() => request.action(success, milliseconds));
        _hostActions.Remove(request.hostName);
    }

    private sealed record InnerData(string hostName, int timeout, Action<bool, int> action, DateTime startTime)
    {
        public Task<int?>? ping { get; set; }
    }
}
