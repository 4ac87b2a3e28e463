/*
 * Turns the look-up and ping errors it expects into an empty array or null, so callers test the
 * result and need no handlers.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Carrom.Platform;

/// <summary>The operating system's name look-up and ping.</summary>
public sealed class SystemNetworkProbe : INetworkProbe
{
    public async Task<IPAddress[]> Resolve(string hostName)
    {
        try
        {
            return await Dns.GetHostAddressesAsync(hostName).ConfigureAwait(false);
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return [];
        }
    }

    public async Task<int?> Ping(string host, TimeSpan timeout)
    {
        try
        {
            using var ping = new Ping();
            // A URL writes an IPv6 host in brackets, but ping wants the bare address: "[::1]"
            // becomes "::1".
            var reply = await ping.SendPingAsync(host.Trim('[', ']'), timeout).ConfigureAwait(false);
            // A timeout throws nothing and shows only in the status; 0 is a real echo under a
            // millisecond.
            return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : null;
        }
        catch (Exception error) when (error is PingException or PlatformNotSupportedException or ArgumentException)
        {
            return null;
        }
    }
}
