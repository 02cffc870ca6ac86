/*
 * Answers the HTTP requests of the game's listener. Serve picks a handler by method and path: game
 * requests go to the router and reports to ErrorReports, each with its whole body and the sender's
 * address as worked out from the proxies. The router's delivery decides the headers and body of a
 * reply, whereas a report is answered with a status alone.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using RacketRoad.Server.Reports;

namespace RacketRoad.Server.Hosting;

/// <summary>The two addresses that the server answers: game requests and error reports.</summary>
internal sealed class Endpoints(
    Router router,
    ErrorReports reports,
    IReadOnlyList<IPAddress> proxies,
    bool tellsTiming = false
)
{
    private const string TimingHeader = "Server-Timing";

    public async Task Serve(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        var sender = ClientAddress.Of(context, proxies);
        // Any method but POST becomes null and so falls to the default: a GET of a valid path gets
        // 404 too.
        switch (HttpMethods.IsPost(request.Method) ? request.Path.Value : null)
        {
            case Wire.RequestPath:
                var delivery = await router.Answer(
                    await ReadBody(request),
                    request.Headers[Wire.SessionHeader].FirstOrDefault(),
                    sender
                );
                // A delivery without a body means the request was turned away, so neither session
                // nor timing is sent.
                if (delivery.Body is not { } reply)
                {
                    response.StatusCode = StatusCodes.Status429TooManyRequests;
                    break;
                }
                // Headers must be set before the body is written, since the first write sends them
                // off.
                if (delivery.Session is { } session)
                    response.Headers[Wire.SessionHeader] = session;
                if (tellsTiming && delivery.Timing is { } timing)
                    response.Headers[TimingHeader] = timing.Header();
                // Always status 200: the outcome travels as the error code inside the reply.
                response.ContentLength = reply.Length;
                await response.Body.WriteAsync(reply);
                break;
            case "/" + Wire.ReportPath:
                response.StatusCode = await reports.Keep(await ReadBody(request), sender);
                break;
            default:
                response.StatusCode = StatusCodes.Status404NotFound;
                break;
        }
    }

    /// <summary>
    /// HttpHost caps bodies at 256 KiB. Reading a larger one throws an IOException here, before the
    /// router or the reports see anything.
    /// </summary>
    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return body.ToArray();
    }
}
