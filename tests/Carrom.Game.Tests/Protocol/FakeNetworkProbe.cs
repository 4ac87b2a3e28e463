/*
 * Answers at once from two dictionaries that a test fills: an unlisted name has no addresses, and
 * an unlisted host gives null without waiting for the time-out.
 */
using System.Net;
using Carrom.Platform;

namespace Carrom.Game.Tests.Protocol;

/// <summary>Answers name look-ups and pings from tables.</summary>
internal sealed class FakeNetworkProbe : INetworkProbe
{
    public Dictionary<string, string[]> Addresses { get; } = [];

    public Dictionary<string, int> EchoTimes { get; } = [];

    public Task<IPAddress[]> Resolve(string hostName) =>
        Task.FromResult(Addresses.GetValueOrDefault(hostName, []).Select(IPAddress.Parse).ToArray());

    public Task<int?> Ping(string host, TimeSpan timeout) => Task.FromResult(EchoTimes.TryGetValue(host, out var time) ? time : (int?)null);
}
