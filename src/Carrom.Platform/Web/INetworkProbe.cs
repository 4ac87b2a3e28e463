using System.Net;

namespace Carrom.Platform;

/// <summary>Looks host names up and measures echo times. Neither task ever fails.</summary>
public interface INetworkProbe
{
    /// <summary>The addresses of a host; none when the look-up fails.</summary>
    Task<IPAddress[]> Resolve(string hostName);

    /// <summary>The echo time in milliseconds, or null when no echo came.</summary>
    Task<int?> Ping(string host, TimeSpan timeout);
}
