using RacketRoad.Game.Net.Http;

namespace RacketRoad.Playtest.Driver;

/// <summary>The game's road, which counts the requests that it has sent and not yet had answered.</summary>
internal sealed class RequestsOut(IHttpTransport road) : IHttpTransport
{
    private int count;

    public int Count => Volatile.Read(ref count);

    public async Task<HttpReply> Send(HttpRequestMessage request)
    {
        Interlocked.Increment(ref count);
        try
        {
            return await road.Send(request).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref count);
        }
    }
}
