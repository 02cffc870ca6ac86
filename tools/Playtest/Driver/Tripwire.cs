using System.Diagnostics;
using RacketRoad.Game.Net.Http;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Driver;

/// <summary>When, about a request of the watched route, the process is killed.</summary>
public enum KillMoment
{
    /// <summary>While the server answers it: the kill may fall before, during or after the server's write.</summary>
    Sent,

    /// <summary>Once the server has answered, before the game has read the answer.</summary>
    Answered,

    /// <summary>A few frames after the game has read the answer, while it keeps what came and writes its save.</summary>
    Later,
}

/// <summary>
/// The game's road to the server, which kills the whole process, the game's server with it, at a moment of the first
/// request of one route: as a player's phone that dies or a game killed by its player would, with nothing flushed.
/// </summary>
public sealed class Tripwire(RouterMap route, KillMoment moment, int seed)
{
    /// <summary>The longest wait, in frames, of a later kill; the answer is read at the first of them.</summary>
    public const int LaterFrames = 60;

    private readonly Random dice = new(seed);
    private bool isArmed = true;

    /// <summary>The frames left before a later kill; none is due until the watched answer came.</summary>
    public int? FramesLeft { get; private set; }

    /// <summary>Kills the process now, as SIGKILL does from outside.</summary>
    public static void Die()
    {
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>The road of one launch of the game, which leads through this wire.</summary>
    public IHttpTransport Around(IHttpTransport road) => new Road(this, road);

    private async Task<HttpReply> Send(IHttpTransport road, HttpRequestMessage request)
    {
        var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        if (!isArmed || body.Length < Wire.RouteSize || Wire.ReadRoute(body) != route)
            return await road.Send(request).ConfigureAwait(false);
        isArmed = false;
        Console.WriteLine($"tripwire: {route} {moment}");
        if (moment == KillMoment.Sent)
        {
            // The game's own server answers within a few milliseconds; a kill at none never lets the request out.
            var delay = dice.Next(-2, 6);
            if (delay < 0)
                Die();
            _ = Task.Delay(delay).ContinueWith(_ => Die(), TaskScheduler.Default);
        }
        var reply = await road.Send(request).ConfigureAwait(false);
        if (moment == KillMoment.Answered)
            Die();
        if (moment == KillMoment.Later)
            FramesLeft = 1 + dice.Next(LaterFrames);
        return reply;
    }

    /// <summary>Counts a frame down towards a later kill.</summary>
    public void Stepped()
    {
        if (FramesLeft is { } left && (FramesLeft = left - 1) <= 0)
            Die();
    }

    private sealed class Road(Tripwire wire, IHttpTransport road) : IHttpTransport
    {
        public Task<HttpReply> Send(HttpRequestMessage request) => wire.Send(road, request);
    }
}
