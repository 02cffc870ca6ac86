using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using RacketRoad.Engine.Core;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Net.Http;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Net;

/// <summary>
/// The road of every request to the server. Posts return at once and are not queued; their
/// callbacks run on the game's thread on a later frame, in the order in which the replies arrive.
/// </summary>
public sealed partial class NetworkManager : Component
{
    /// <summary>The retries that all posts to one address share for the whole run.</summary>
    public const int IntRetryCount = 5;

    private const float RetryWaitSeconds = 1f;
    private const int ErrorCodeField = 1;

    public static NetworkManager Instance =>
        Runtime.Find<NetworkManager>() is { IsDestroyed: false } manager
            ? manager
            : Runtime.Set(SceneTree.Current.Root.AddChild("HttpManager").Add<NetworkManager>());

    public IHttpTransport Transport { get; set; } = new HttpTransport();

    private static Dictionary<string, int> DicRecordRequestCount => Runtime.Get<RetriesSpent>();

    /// <summary>The requests out whose callers wait to be released, in the order they were sent.</summary>
    private readonly List<Hold> held = [];

    /// <summary>Sends a message on a route of the game server.</summary>
    /// <param name="actionResult">
    /// Called exactly once. When no readable reply came, it gets an empty one whose error code says so.
    /// </param>
    public void Post<TRequest, TReply>(Route<TRequest, TReply> route, TRequest request, Action<TReply>? actionResult)
        where TRequest : IMessage<TRequest>, new()
        where TReply : IMessage<TReply>, new() =>
        Post(
            ServerUtil.CommUrl,
            request.ToByteArray(),
            route.Value,
            actionResult,
            again: () => ServerUtil.Readdress(request).ToByteArray()
        );

    /// <summary>
    /// Sends a message on a route of the game server, for a caller that holds something while the request is out.
    /// </summary>
    /// <param name="released">
    /// Called once when the request is over: after <paramref name="actionResult"/> when a reply came, or alone when the
    /// road was torn down before one could, which calls nothing else back. Either way what was held is let go.
    /// </param>
    /// <inheritdoc cref="Post{TRequest, TReply}(Route{TRequest, TReply}, TRequest, Action{TReply})"/>
    public void Post<TRequest, TReply>(
        Route<TRequest, TReply> route,
        TRequest request,
        Action<TReply>? actionResult,
        Action released
    )
        where TRequest : IMessage<TRequest>, new()
        where TReply : IMessage<TReply>, new()
    {
        var hold = new Hold(released);
        held.Add(hold);
        Post(
            route,
            request,
            reply =>
            {
                try
                {
                    actionResult?.Invoke(reply);
                }
                finally
                {
                    Release(hold);
                }
            }
        );
    }

    /// <summary>Sends a message, serialised already, on a route of a game server at another address.</summary>
    /// <inheritdoc cref="Post{TRequest, TReply}(Route{TRequest, TReply}, TRequest, Action{TReply})"/>
    public void Post<TRequest, TReply>(
        string serverURL,
        Route<TRequest, TReply> route,
        byte[] bodyData,
        Action<TReply>? actionResult
    )
        where TRequest : IMessage<TRequest>, new()
        where TReply : IMessage<TReply>, new() =>
        Post(serverURL, bodyData, route.Value, actionResult, again: () => bodyData);

    /// <param name="again">
    /// The message to send once more when the server no longer knows this device's secret and a new sign-in has
    /// given it one; none once it has been sent again, so that the game signs in at most once for a request.
    /// </param>
    private void Post<T>(
        string serverURL,
        byte[] bodyData,
        RouterMap protocol,
        Action<T>? actionResult,
        Func<byte[]>? again
    )
        where T : IMessage<T>, new()
    {
        byte[] body;
        try
        {
            body = Wire.PackRequest(protocol, bodyData, ServerUtil.Cipher);
        }
        catch (CryptographicException failure)
        {
            // The message never travels in the clear.
            ServerUtil.LogErrorEvent(failure.ToString(), "0");
            Invoke(() => actionResult?.Invoke(Failure<T>(ErrorCode.ErrorEncrypt)), 0f);
            return;
        }

        PostWithRetries(
            serverURL,
            body,
            SessionSecret.Get,
            reply =>
            {
                if (reply.Failed)
                    Log.Info($"_Post():{reply.Error}");
                if (reply.Session is { } session)
                    SessionSecret.Set(session);
                var message = ReadReply<T>(serverURL, reply);
                if (again is not null && protocol != RouterMap.Login && CodeOf(message) == ServerUtil.SessionRefused)
                    ServerUtil.RenewSession(renewed =>
                    {
                        if (renewed)
                            Post(serverURL, again(), protocol, actionResult, again: null);
                        else
                            actionResult?.Invoke(message);
                    });
                else
                    actionResult?.Invoke(message);
            }
        );
    }

    /// <summary>Posts plain text, with neither route nor cipher.</summary>
    public void Post(string serverURL, string postData, Action<HttpReply>? actionResult = null) =>
        PostWithRetries(
            serverURL,
            Encoding.UTF8.GetBytes(postData),
            session: static () => null,
            reply =>
            {
                LogOutcome(reply);
                actionResult?.Invoke(reply);
            }
        );

    private static HttpRequestMessage CreateRequestByUrl(string serverURL, byte[] postBytes, string? session)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, serverURL)
        {
            // Servers expect this type even on the binary body of a game request.
            Content = new ByteArrayContent(postBytes) { Headers = { ContentType = new("application/json") } },
        };
        if (session is not null)
            request.Headers.Add(Wire.SessionHeader, session);
        return request;
    }

    private static T ReadReply<T>(string serverURL, HttpReply reply)
        where T : IMessage<T>, new()
    {
        try
        {
            return Wire.UnpackReply<T>(reply.Body, ServerUtil.Cipher);
        }
        catch (Exception failure)
            when (failure is InvalidDataException or CryptographicException or InvalidProtocolBufferException)
        {
            ServerUtil.LogErrorEvent(failure.ToString(), serverURL);
            return Failure<T>(reply.Failed ? ErrorCode.UnknownError : ErrorCode.ErrorDecrypt);
        }
    }

    private static ErrorCode CodeOf(IMessage reply) =>
        (ErrorCode)reply.Descriptor.Fields[ErrorCodeField].Accessor.GetValue(reply);

    private static T Failure<T>(ErrorCode code)
        where T : IMessage<T>, new()
    {
        var reply = new T();
        reply.Descriptor.Fields[ErrorCodeField].Accessor.SetValue(reply, code);
        return reply;
    }

    private static void LogOutcome(HttpReply reply)
    {
        Log.Info($"_Post():Status Code: {reply.Status}");
        Log.Info($"_Post():{(reply.Failed ? reply.Error : reply.Text)}");
    }

    /// <summary>Ends with the first attempt that succeeds or, when none does, with the first of all.</summary>
    /// <param name="session">
    /// The secret that proves this device to the game server, none for other addresses; read anew for every attempt,
    /// so that a sign-in retried after another has given a secret carries it.
    /// </param>
    private void PostWithRetries(string serverURL, byte[] body, Func<string?> session, Action<HttpReply> done)
    {
        DicRecordRequestCount.TryAdd(serverURL, 0);
        Send(
            CreateRequestByUrl(serverURL, body, session()),
            first =>
            {
                if (first.Failed)
                    Retry(first, first, DicRecordRequestCount[serverURL]);
                else
                    done(first);
            }
        );

        void Retry(HttpReply first, HttpReply failed, int spent)
        {
            if (spent >= IntRetryCount)
            {
                done(first);
                return;
            }

            // The retry's error line alone would not say what went wrong.
            Log.Warning($"_Post():Failed: {serverURL}, {failed.Error}");
            Log.Error($"_Post():RetryUrl: {serverURL}, RetryTime: {spent + 1}");
            Send(
                CreateRequestByUrl(serverURL, body, session()),
                retry =>
                {
                    DicRecordRequestCount[serverURL]++;
                    if (retry.Status == HttpReply.Ok)
                        done(retry);
                    else
                        Invoke(() => Retry(first, retry, spent + 1), RetryWaitSeconds);
                }
            );
        }
    }

    private void Send(HttpRequestMessage request, Action<HttpReply> done) =>
        Runtime.Await(
            Transport.Send(request),
            transfer =>
            {
                if (!IsDestroyed)
                    done(transfer.Result);
            }
        );

    /// <summary>Requests torn down with the road still release their callers, the oldest first.</summary>
    protected override void OnDestroy()
    {
        foreach (var hold in held.ToArray())
            Release(hold);
    }

    private void Release(Hold hold)
    {
        if (held.Remove(hold))
            hold.Released();
    }

    /// <summary>One request's release, told apart from any other that shares its delegate.</summary>
    private sealed class Hold(Action released)
    {
        public void Released() => released();
    }

    /// <summary>Retries spent so far, by address. They outlive the node that hosts the posts.</summary>
    private sealed class RetriesSpent : Dictionary<string, int>;
}
