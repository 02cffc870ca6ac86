using System.Net;
using Microsoft.AspNetCore.Http;

namespace RacketRoad.Server.Routing;

/// <summary>The address of the player behind a request, by which the server counts what each address does.</summary>
internal static class ClientAddress
{
    private const string ForwardedFor = "X-Forwarded-For";

    /// <summary>
    /// The connection's address; or, when that is a balancer that the server was told of, the address that the balancer
    /// added last to X-Forwarded-For. Whatever precedes it there came from the client, and may be made up.
    /// </summary>
    public static IPAddress Of(HttpContext context, IReadOnlyList<IPAddress> proxies)
    {
        var connection = context.Connection.RemoteIpAddress ?? IPAddress.None;
        if (!proxies.Contains(connection.IsIPv4MappedToIPv6 ? connection.MapToIPv4() : connection))
            return connection;
        var named = context.Request.Headers[ForwardedFor].LastOrDefault()?.Split(',')[^1].Trim();
        return IPAddress.TryParse(named, out var client) ? client : connection;
    }
}
