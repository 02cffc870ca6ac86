using System.Net;
using System.Net.Sockets;

namespace RacketRoad.Server.Routing;

/// <summary>
/// An allowance of some act per client address. An IPv6 client is counted by its /64 network, since one machine
/// commonly holds all of its addresses.
/// </summary>
internal sealed class AddressLimit(int burst, TimeSpan interval, TimeProvider clock)
{
    private const int Ipv6NetworkBytes = 8;

    private readonly Allowance<IPAddress> allowance = new(burst, interval, clock);

    /// <inheritdoc cref="Allowance{TKey}.TryTake"/>
    public bool TryTake(IPAddress address) => allowance.TryTake(Network(address));

    /// <inheritdoc cref="Allowance{TKey}.HasRoom"/>
    public bool HasRoom(IPAddress address) => allowance.HasRoom(Network(address));

    private static IPAddress Network(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, Ipv6NetworkBytes, bytes.Length - Ipv6NetworkBytes);
        return new IPAddress(bytes);
    }
}
