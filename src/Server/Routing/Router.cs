using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using Google.Protobuf;
using RacketRoad.Server.Hosting;
using RacketRoad.Server.Sessions;

namespace RacketRoad.Server.Routing;

/// <summary>
/// Turns a request body into a reply body. Each request runs in a transaction of its own, which is
/// committed before the reply exists. A new route is one call of <see cref="Map{TRequest, TReply}"/>.
/// </summary>
internal sealed class Router(Database database, ServerOptions options, ServerMetrics? metrics = null) : IDisposable
{
    /// <summary>
    /// The code of a request whose uid and secret do not match, the same as for an unknown uid: the game answers it by
    /// signing in again, and a stranger learns nothing about which uids exist.
    /// </summary>
    public const ErrorCode UnknownSender = ErrorCode.ErrorStorageGetPlayer;

    /// <summary>The counters that routes add to, when the server keeps any.</summary>
    public ServerMetrics? Metrics => metrics;

    /// <summary>
    /// Threads for each processor that run the costly works of <see cref="MapWorked"/>, such as fights' replays, each
    /// of which keeps a processor busy for up to a second. On the shared threads a burst of them, one for each player
    /// who ends a fight at one moment, took every thread, and the sign-ins and the challenges waited seconds behind
    /// them. On threads of their own they hold none of the shared ones and leave the processors to be shared by the
    /// system; one a processor lets them use the whole machine when nothing else asks for it, and a burst larger than
    /// that waits its turn in their queue. They give way to the other threads for a processor: a crowd's replays left
    /// a transaction's thread waiting for one while it held its rows, and the requests that needed those rows waited
    /// behind it.
    /// </summary>
    private const int WorkersPerProcessor = 1;

    /// <summary>How many works of <see cref="MapWorked"/> run at once on this machine.</summary>
    public static int WorksAtOnce { get; } = WorkersPerProcessor * Environment.ProcessorCount;

    private const int HeaderField = 1;
    private const int ReplyCodeField = 1;

    private readonly Dictionary<RouterMap, Func<byte[], string?, (IMessage Reply, string? Issued)>> routes = [];
    private readonly Dictionary<
        RouterMap,
        Func<byte[], string?, RequestTiming, Task<(IMessage Reply, string? Issued)>>
    > worked = [];
    private readonly List<Func<IMessage>> requestTypes = [];
    private readonly AES cipher = new(options.Cipher);
    private readonly Gate? gate = options.LimitsPerAddress ? new(options.Clock) : null;
    private readonly WorkerThreads working = new("Costly work", WorksAtOnce, yields: true);

    /// <summary>Adds a route that only a known player, proven by the secret of the sign-in, may call.</summary>
    /// <param name="keyed">
    /// The route's checks are all held by unique keys or made by the statements that write, so that it may run as
    /// <see cref="Database.TransactKeyed{T}"/> does.
    /// </param>
    public void Map<TRequest, TReply>(
        Route<TRequest, TReply> route,
        Func<Call, TRequest, TReply> handle,
        bool keyed = false
    )
        where TRequest : IMessage<TRequest>, new()
        where TReply : IMessage<TReply>, new() =>
        MapOpen(
            route,
            (call, request) =>
                call.Db.IsSessionOf(call.Uid, call.Session) ? handle(call, request) : throw new Refusal(UnknownSender),
            keyed
        );

    /// <summary>Adds a route that needs no account.</summary>
    /// <param name="keyed">As for <see cref="Map{TRequest, TReply}"/>.</param>
    public void MapOpen<TRequest, TReply>(
        Route<TRequest, TReply> route,
        Func<Call, TRequest, TReply> handle,
        bool keyed = false
    )
        where TRequest : IMessage<TRequest>, new()
        where TReply : IMessage<TReply>, new()
    {
        Func<Func<Transaction, (IMessage, string?)>, (IMessage, string?)> transact = keyed
            ? database.TransactKeyed
            : database.Transact;
        requestTypes.Add(static () => new TRequest());
        routes.Add(
            route.Value,
            (message, session) =>
            {
                var request = new TRequest();
                request.MergeFrom(message);
                var header = HeaderOf(request) ?? throw new Refusal(ErrorCode.ErrorLostParam);
                return transact(db =>
                {
                    var call = new Call(db, header, session, options.Clock.GetUtcNow().ToUnixTimeSeconds());
                    return ((IMessage)handle(call, request), call.Issued);
                });
            }
        );
    }

    /// <summary>
    /// Adds a route, for a known player, whose answer needs costly work that may hold neither a transaction nor one of
    /// the database's threads while it runs, such as a fight's replay: <paramref name="look"/> reads what the work
    /// needs in a transaction of its own, <paramref name="work"/> then runs on a thread kept for such work, and
    /// <paramref name="handle"/> answers in a transaction of its own with what the work made. Others may write in
    /// between, so the answer checks again whatever it relies on. With <paramref name="keyed"/>, the look and the answer
    /// run as <see cref="Database.TransactKeyed{T}"/> does, as for <see cref="Map{TRequest, TReply}"/>. Work that only
    /// some requests need does nothing for the others, whose look gives none (null): theirs is done at once, without a
    /// turn in the queue. The work runs on threads of its own (<see cref="WorkersPerProcessor"/>), the rest waiting
    /// their turn.
    /// </summary>
    public void MapWorked<TRequest, TReply, TLook, TWork>(
        Route<TRequest, TReply> route,
        Func<Call, TRequest, TLook> look,
        Func<TLook, TWork> work,
        Func<Call, TRequest, TWork, TReply> handle,
        bool keyed = false
    )
        where TRequest : IMessage<TRequest>, new()
        where TReply : IMessage<TReply>, new()
    {
        Func<Func<Transaction, TLook>, TLook> transactLook = keyed ? database.TransactKeyed : database.Transact;
        Func<Func<Transaction, (IMessage, string?)>, (IMessage, string?)> transact = keyed
            ? database.TransactKeyed
            : database.Transact;
        requestTypes.Add(static () => new TRequest());
        worked.Add(
            route.Value,
            async (message, session, timing) =>
            {
                var request = new TRequest();
                request.MergeFrom(message);
                var header = HeaderOf(request) ?? throw new Refusal(ErrorCode.ErrorLostParam);
                var looked = await database.Offload(
                    () => transactLook(db => look(Signed(db, header, session), request)),
                    timing
                );
                var queued = Stopwatch.GetTimestamp();
                // A look that found nothing to work on (a fight that the player left) waits behind no one's work.
                var made = looked is null
                    ? work(looked)
                    : await working.Run(() =>
                    {
                        var waited = Stopwatch.GetElapsedTime(queued);
                        metrics?.WorkWaited(route.Value, waited);
                        var began = Stopwatch.GetTimestamp();
                        try
                        {
                            return work(looked);
                        }
                        finally
                        {
                            timing.Worked(waited, Stopwatch.GetElapsedTime(began));
                        }
                    });
                return await database.Offload(
                    () =>
                        transact(db =>
                        {
                            var call = Signed(db, header, session);
                            return ((IMessage)handle(call, request, made), call.Issued);
                        }),
                    timing
                );
            }
        );
    }

    /// <summary>The call of a request whose secret is its sender's, or the refusal of a stranger's.</summary>
    private Call Signed(Transaction db, CommonRequest header, string? session)
    {
        var call = new Call(db, header, session, options.Clock.GetUtcNow().ToUnixTimeSeconds());
        return db.IsSessionOf(call.Uid, call.Session) ? call : throw new Refusal(UnknownSender);
    }

    /// <summary>Costly work that waits for a thread of its own.</summary>
    public int WorkWaiting => working.Waiting;

    /// <summary>Lets the costly works under way finish and ends their threads, once no request is served any more.</summary>
    public void Dispose() => working.Dispose();

    /// <summary>
    /// Reads the descriptions of the request types, which finding a request's header needs, ahead of the first
    /// request: they are built on first use, and the first sign-in would wait for them.
    /// </summary>
    public void ReadRequestTypes()
    {
        foreach (var request in requestTypes)
            _ = request().Descriptor.FindFieldByNumber(HeaderField)?.Accessor;
    }

    /// <summary>
    /// Serves a request from an address, with the secret that came with it, on a thread of the database's own: the
    /// caller's thread is free until the reply is ready.
    /// </summary>
    public async Task<Delivery> Answer(byte[] body, string? session, IPAddress sender)
    {
        var route = body.Length < Wire.RouteSize ? default : Wire.ReadRoute(body);
        var timing = new RequestTiming();
        var delivery = worked.TryGetValue(route, out var serve)
            ? await AnswerWorked(route, serve, body, session, sender, timing)
            : await database.Offload(() => AnswerNow(route, body, session, sender), timing);
        metrics?.Timed(route, timing);
        return delivery.Body is null ? delivery : delivery with { Timing = timing };
    }

    private Delivery AnswerNow(RouterMap route, byte[] body, string? session, IPAddress sender)
    {
        using var timing = metrics?.Time(route);
        var (admitted, player) = Admit(route, session, sender);
        return admitted ? Deliver(route, Dispatch(body, session), sender, player) : Delivery.TurnedAway;
    }

    /// <summary>Serves a route of <see cref="MapWorked"/>, whose work holds no database thread.</summary>
    private async Task<Delivery> AnswerWorked(
        RouterMap route,
        Func<byte[], string?, RequestTiming, Task<(IMessage Reply, string? Issued)>> serve,
        byte[] body,
        string? session,
        IPAddress sender,
        RequestTiming timing
    )
    {
        using var latency = metrics?.Time(route);
        var (admitted, player) = await database.Offload(() => Admit(route, session, sender), timing);
        if (!admitted)
            return Delivery.TurnedAway;
        (IMessage, string?) answer;
        try
        {
            answer = await serve(cipher.Decrypt(body.AsSpan(Wire.RouteSize)), session, timing);
        }
        catch (Exception fault)
        {
            answer = Failure(route, fault);
        }
        return Deliver(route, answer, sender, player);
    }

    /// <summary>Whether the sender's allowance admits the request, and the account that it counts against.</summary>
    private (bool Admitted, string? Player) Admit(RouterMap route, string? session, IPAddress sender)
    {
        var player = gate is null ? null : OwnerOf(session);
        if (gate?.Admits(sender, player, route) != false)
            return (true, player);
        metrics?.TurnedAway(route);
        return (false, player);
    }

    private Delivery Deliver(RouterMap route, (IMessage Reply, string? Issued) answer, IPAddress sender, string? player)
    {
        var code = CodeOf(answer.Reply);
        if (IsStrangers(code))
            gate?.Refused(sender, player);
        metrics?.Answered(route, code);
        return new(Wire.PackReply(answer.Reply, cipher), answer.Issued);
    }

    /// <summary>The account whose secret a request carries, which its allowance is counted against.</summary>
    private string? OwnerOf(string? session)
    {
        if (string.IsNullOrEmpty(session))
            return null;
        try
        {
            return database.TransactKeyed(db => db.OwnerOfSession(session));
        }
        catch (Exception fault)
        {
            // The route itself will fail and say why; until then the request counts against its address.
            options.OnFault($"The owner of a secret could not be read: {Database.Explain(fault)}");
            return null;
        }
    }

    private (IMessage Reply, string? Issued) Dispatch(byte[] body, string? session)
    {
        if (body.Length < Wire.RouteSize)
            return Failure(ErrorCode.ErrorFormatParam);
        var route = Wire.ReadRoute(body);
        if (!routes.TryGetValue(route, out var serve))
            return Failure(ErrorCode.ErrorRouterValue);

        try
        {
            return serve(cipher.Decrypt(body.AsSpan(Wire.RouteSize)), session);
        }
        catch (Exception fault)
        {
            return Failure(route, fault);
        }
    }

    /// <summary>The reply to a request that failed: the refusal's code, or an unknown error, which is logged.</summary>
    private (IMessage, string?) Failure(RouterMap route, Exception fault)
    {
        switch (fault)
        {
            case Refusal refusal:
                return Failure(refusal.Code);
            case CryptographicException:
                return Failure(ErrorCode.ErrorDecrypt);
            case InvalidProtocolBufferException:
                return Failure(ErrorCode.ErrorFormatParam);
            default:
                options.OnFault($"Route {route} failed: {Database.Explain(fault)}");
                return Failure(ErrorCode.UnknownError);
        }
    }

    /// <summary>Refusals that no game earns by playing: a sender that cannot be told, or a body that is not a request.</summary>
    private static bool IsStrangers(ErrorCode code) =>
        code is UnknownSender or ErrorCode.ErrorDecrypt or ErrorCode.ErrorFormatParam or ErrorCode.ErrorRouterValue;

    private static CommonRequest? HeaderOf(IMessage request) =>
        request as CommonRequest ?? (CommonRequest?)request.Descriptor.Fields[HeaderField].Accessor.GetValue(request);

    private static ErrorCode CodeOf(IMessage reply) =>
        (ErrorCode)reply.Descriptor.Fields[ReplyCodeField].Accessor.GetValue(reply);

    /// <summary>Every reply keeps its code in field 1, so this one reads as a failure of any route.</summary>
    private static (IMessage, string?) Failure(ErrorCode code) => (new CommonResponse { ErrorCode = code }, null);
}
