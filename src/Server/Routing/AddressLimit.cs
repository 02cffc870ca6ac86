using System.Net;
using System.Net.Sockets;

namespace RacketRoad.Server.Routing;

/// <summary>
/// An allowance of some act per client address: a burst at once, then one more each interval. An IPv6 client is
/// counted by its /64 network, since one machine commonly holds all of its addresses.
/// </summary>
internal sealed class AddressLimit(int burst, TimeSpan interval, TimeProvider clock)
{
    /// <summary>Beyond this many addresses, those whose allowance is whole again are forgotten.</summary>
    private const int ForgetAbove = 10_000;

    private const int Ipv6NetworkBytes = 8;

    private readonly Dictionary<IPAddress, (double Left, DateTimeOffset At)> spent = [];
    private readonly Lock turn = new();

    /// <summary>Spends one of the address's allowance; false, spending nothing, when none is left.</summary>
    public bool TryTake(IPAddress address) => Use(address, take: true);

    /// <summary>Whether the address has any allowance left.</summary>
    public bool HasRoom(IPAddress address) => Use(address, take: false);

    private bool Use(IPAddress address, bool take)
    {
        var key = Network(address);
        var now = clock.GetUtcNow();
        lock (turn)
        {
            // A clock that is set back gives nothing, and takes nothing either.
            var left = spent.TryGetValue(key, out var last)
                ? Math.Min(burst, last.Left + Math.Max(0, (now - last.At) / interval))
                : burst;
            if (left < 1)
                return false;
            if (take)
            {
                if (spent.Count > ForgetAbove)
                    Forget(now);
                spent[key] = (left - 1, now);
            }
            return true;
        }
    }

    private void Forget(DateTimeOffset now)
    {
        foreach (var (key, last) in spent)
            if (last.Left + Math.Max(0, (now - last.At) / interval) >= burst)
                spent.Remove(key);
    }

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
