using System.Collections.Concurrent;
using System.Net;

namespace Tallowick.Server.Sockets;

/// <summary>The addresses that reached the web server, with when they last did.</summary>
public sealed class WebClientAddresses(Func<DateTime> clock)
{
    readonly ConcurrentDictionary<IPAddress, DateTime> lastSeen = new();

    public void Note(IPAddress? address)
    {
        if (address is not null)
            lastSeen[Normal(address)] = clock();
    }

    /// <summary>True when <paramref name="address"/> reached the web server within <paramref name="window"/>.</summary>
    public bool SeenWithin(IPAddress address, TimeSpan window) =>
        lastSeen.TryGetValue(Normal(address), out var seen) && clock() - seen <= window;

    static IPAddress Normal(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
