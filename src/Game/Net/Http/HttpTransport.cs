using RacketRoad.Protocol;

namespace RacketRoad.Game.Net.Http;

/// <summary>The real network.</summary>
public sealed class HttpTransport : IHttpTransport
{
    // One pool of connections for the process. The server is on this machine or its network, so no proxy applies.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
    {
        Timeout = TimeSpan.FromSeconds(180),
    };

    public Task<HttpReply> Send(HttpRequestMessage request) =>
        Client.SendAsync(request).ContinueWith(sent => Finish(request, sent), TaskScheduler.Default);

    private static HttpReply Finish(HttpRequestMessage request, Task<HttpResponseMessage> sent)
    {
        request.Dispose();
        if (!sent.IsCompletedSuccessfully)
            return HttpReply.Unreachable(sent.Exception is { } failure ? Reason(failure) : "The request timed out.");

        using var response = sent.Result;
        // The client has already buffered the body, so this does not wait.
        return new HttpReply((int)response.StatusCode, response.Content.ReadAsByteArrayAsync().Result)
        {
            Session = response.Headers.TryGetValues(Wire.SessionHeader, out var sessions) ? sessions.First() : null,
        };
    }

    /// <summary>Every cause, outermost first: the client's own message alone only says that sending failed.</summary>
    private static string Reason(AggregateException failure)
    {
        var causes = new List<string>();
        for (Exception? cause = failure.GetBaseException(); cause is not null; cause = cause.InnerException)
            causes.Add(
                cause is HttpRequestException { HttpRequestError: var kind }
                    ? $"{cause.Message} ({kind})"
                    : cause.Message
            );
        return string.Join(" <- ", causes);
    }
}
