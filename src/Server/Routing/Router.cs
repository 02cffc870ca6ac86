using System.Security.Cryptography;
using Google.Protobuf;
using RacketRoad.Server.Accounts;

namespace RacketRoad.Server.Routing;

/// <summary>
/// Turns a request body into a reply body. Each request runs in a transaction of its own, which is
/// committed before the reply exists. A new route is one call of <see cref="Map"/>.
/// </summary>
internal sealed class Router(Database database, ServerOptions options)
{
    private const int HeaderField = 1;

    private readonly Dictionary<RouterMap, Func<byte[], IMessage>> routes = [];
    private readonly List<Func<IMessage>> requestTypes = [];
    private readonly AES cipher = new(options.Cipher);

    /// <summary>Adds a route that only a known player may call.</summary>
    public void Map<TRequest>(RouterMap route, Func<Call, TRequest, IMessage> handle)
        where TRequest : IMessage, new() =>
        MapOpen<TRequest>(
            route,
            (call, request) =>
                call.Db.HasPlayer(call.Uid) ? handle(call, request) : throw new Refusal(ErrorCode.ErrorStorageGetPlayer)
        );

    /// <summary>Adds a route that needs no account.</summary>
    public void MapOpen<TRequest>(RouterMap route, Func<Call, TRequest, IMessage> handle)
        where TRequest : IMessage, new()
    {
        requestTypes.Add(static () => new TRequest());
        routes.Add(
            route,
            message =>
            {
                var request = new TRequest();
                request.MergeFrom(message);
                var header = HeaderOf(request) ?? throw new Refusal(ErrorCode.ErrorLostParam);
                return database.Transact(db =>
                    handle(new Call(db, header, options.Clock.GetUtcNow().ToUnixTimeSeconds()), request)
                );
            }
        );
    }

    /// <summary>
    /// Reads the descriptions of the request types, which finding a request's header needs, ahead of the first
    /// request: they are built on first use, and the first sign-in would wait for them.
    /// </summary>
    public void ReadRequestTypes()
    {
        foreach (var request in requestTypes)
            _ = request().Descriptor.FindFieldByNumber(HeaderField)?.Accessor;
    }

    public byte[] Answer(byte[] body) => Wire.PackReply(Dispatch(body), cipher);

    private IMessage Dispatch(byte[] body)
    {
        if (body.Length < Wire.RouteSize)
            return Failure(ErrorCode.ErrorFormatParam);
        var route = Wire.ReadRoute(body);
        if (!routes.TryGetValue(route, out var serve))
            return Failure(ErrorCode.ErrorRouterValue);

        try
        {
            return serve(cipher.Decrypt(body.AsSpan(Wire.RouteSize)));
        }
        catch (Refusal refusal)
        {
            return Failure(refusal.Code);
        }
        catch (CryptographicException)
        {
            return Failure(ErrorCode.ErrorDecrypt);
        }
        catch (InvalidProtocolBufferException)
        {
            return Failure(ErrorCode.ErrorFormatParam);
        }
        catch (Exception fault)
        {
            options.OnFault($"Route {route} failed: {Database.Explain(fault)}");
            return Failure(ErrorCode.UnknownError);
        }
    }

    private static CommonRequest? HeaderOf(IMessage request) =>
        request as CommonRequest ?? (CommonRequest?)request.Descriptor.Fields[HeaderField].Accessor.GetValue(request);

    /// <summary>Every reply keeps its code in field 1, so this one reads as a failure of any route.</summary>
    private static CommonResponse Failure(ErrorCode code) => new() { ErrorCode = code };
}
