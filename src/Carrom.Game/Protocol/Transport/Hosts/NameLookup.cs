using System.Net;
using System.Net.Sockets;
using Carrom.Platform;

namespace Carrom.Game.Protocol;

/// <summary>Looks host names up in the background.</summary>
internal static class NameLookup
{
    /// <summary>Hands the addresses to the main thread; a look-up that finds none reports nothing.</summary>
    public static void Start(string hostName, Action<IPAddress[]> found)
    {
        var dispatcher = MainThreadCall.instance;
        Resolve().Forget();

        async Task Resolve()
        {
            var addresses = await Services.Get<INetworkProbe>().Resolve(hostName).ConfigureAwait(false);
            if (addresses.Length > 0)
                dispatcher.AddCall(() => found(addresses));
        }
    }

    /// <summary>An address as it stands in place of a host name, with IPv6 in square brackets.</summary>
    public static string ToHostText(IPAddress address) =>
        address.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{address}]" : address.ToString();
}
