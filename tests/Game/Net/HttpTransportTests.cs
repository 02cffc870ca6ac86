/*
 * Checks, against a bare socket on the loopback address, that the transport returns a dropped
 * connection as a failed reply with the cause in its error, and does not throw.
 */
using System.Net;
using System.Net.Sockets;
using RacketRoad.Game.Net.Http;

namespace RacketRoad.Tests.Game.Net;

public sealed class HttpTransportTests
{
    /// <summary>A connection cut before the answer says so, not merely that sending failed.</summary>
    [Fact]
    public async Task A_cut_connection_says_how_it_was_cut()
    {
        // Port 0 lets the system pick a free one, which is read back for the address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var cut = Task.Run(async () =>
        {
            using var connection = await listener.AcceptSocketAsync();
            // Some of the request is read first, and leaving the block then closes the socket with
            // no answer written.
            await connection.ReceiveAsync(new byte[1024]);
        });
        var address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/do";

        var reply = await new HttpTransport().Send(
            new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent([1, 2, 3]) }
        );
        await cut;

        Assert.True(reply.Failed);
        Assert.Contains("The response ended prematurely", reply.Error);
    }
}
