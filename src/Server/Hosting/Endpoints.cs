using Microsoft.AspNetCore.Http;
using RacketRoad.Server.Reports;

namespace RacketRoad.Server.Hosting;

/// <summary>The two addresses that the server answers: game requests and error reports.</summary>
internal sealed class Endpoints(Router router, ErrorReports reports)
{
    public async Task Serve(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        switch (HttpMethods.IsPost(request.Method) ? request.Path.Value : null)
        {
            case Wire.RequestPath:
                // Always status 200: the outcome travels as the error code inside the reply.
                var reply = router.Answer(await ReadBody(request));
                response.ContentLength = reply.Length;
                await response.Body.WriteAsync(reply);
                break;
            case "/" + Wire.ReportPath:
                if (!reports.TryKeep(await ReadBody(request)))
                    response.StatusCode = StatusCodes.Status400BadRequest;
                break;
            default:
                response.StatusCode = StatusCodes.Status404NotFound;
                break;
        }
    }

    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return body.ToArray();
    }
}
