using Google.Protobuf;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Net;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Net.Records;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Net;

/// <summary>Sits between the current game and its server: notes what is sent, and may answer in the server's place.</summary>
public sealed class Wiretap : IHttpTransport
{
    private readonly IHttpTransport network = NetworkManager.Instance.Transport;
    private readonly Dictionary<RouterMap, Queue<Task<HttpReply>>> answers = [];
    private readonly HashSet<RouterMap> swallowed = [];

    public Wiretap() => NetworkManager.Instance.Transport = this;

    public List<(RouterMap Route, byte[] Message, float Time)> Requests { get; } = [];

    public List<ReqErrorInfoData> Reports { get; } = [];

    /// <summary>
    /// How much later than the server gives them the game gets its replies, in game time. Frames must not wait
    /// for the replies: turn lockstep off.
    /// </summary>
    public TimeSpan Lag { get; set; }

    /// <summary>When set, error reports are answered so, in place of the data endpoint.</summary>
    public HttpReply? ReportReply { get; set; }

    public static HttpReply Lost => HttpReply.Unreachable("No connection.");

    public static HttpReply Code(ErrorCode code) => Reply(new CommonResponse { ErrorCode = code });

    /// <summary>A well-formed answer carrying <paramref name="message"/>.</summary>
    public static HttpReply Reply(IMessage message) => new(HttpReply.Ok, Wire.PackReply(message, ServerUtil.Cipher));

    /// <summary>Answers the next requests of a route; the server gets those that follow.</summary>
    public void Answer(RouterMap route, params IEnumerable<HttpReply> replies) =>
        answers[route] = new(replies.Select(Task.FromResult));

    /// <summary>Keeps the next request of a route waiting until the returned source is given its reply.</summary>
    public TaskCompletionSource<HttpReply> Hold(RouterMap route)
    {
        var reply = new TaskCompletionSource<HttpReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        answers[route] = new([reply.Task]);
        return reply;
    }

    /// <summary>
    /// Lets the server take the next request of a route, and keeps its reply from the game for ever, as when the
    /// game is closed before a slow server answers. Frames must not wait for the reply: turn lockstep off.
    /// </summary>
    public void Swallow(RouterMap route) => swallowed.Add(route);

    public int Count(RouterMap route) => Requests.Count(request => request.Route == route);

    public List<T> Sent<T>(RouterMap route)
        where T : IMessage<T>, new() =>
        [
            .. Requests
                .Where(request => request.Route == route)
                .Select(request => new MessageParser<T>(() => new()).ParseFrom(request.Message)),
        ];

    public Task<HttpReply> Send(HttpRequestMessage request)
    {
        var body = request.Content!.ReadAsByteArrayAsync().Result;
        if (request.RequestUri!.AbsolutePath != Wire.RequestPath)
        {
            Reports.Add(JsonDataBase.Parse<ReqErrorInfoData>(System.Text.Encoding.UTF8.GetString(body)));
            return ReportReply is { } answer ? Task.FromResult(answer) : network.Send(request);
        }

        var route = Wire.ReadRoute(body);
        Requests.Add((route, ServerUtil.Cipher.Decrypt(body.AsSpan(Wire.RouteSize)), Time.Now));
        if (swallowed.Remove(route))
        {
            network.Send(request).Wait();
            return new TaskCompletionSource<HttpReply>().Task;
        }
        return answers.TryGetValue(route, out var waiting) && waiting.TryDequeue(out var reply) ? reply
            : Lag > TimeSpan.Zero ? Late(network.Send(request).Result)
            : network.Send(request);
    }

    private Task<HttpReply> Late(HttpReply reply)
    {
        var late = new TaskCompletionSource<HttpReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        Timers.After((int)Lag.TotalMilliseconds, () => late.SetResult(reply));
        return late.Task;
    }
}
