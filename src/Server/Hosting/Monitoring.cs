using Microsoft.AspNetCore.Http;
using Prometheus;

namespace RacketRoad.Server.Hosting;

/// <summary>
/// What a balancer and an operator's scraper ask, on a port of its own that need not be open to the players: whether
/// this server can serve, and its counts in Prometheus' text form.
/// </summary>
internal sealed class Monitoring(Database database, ServerMetrics metrics, Action<string> onFault)
{
    public const string HealthPath = "/health";
    public const string MetricsPath = "/metrics";

    public async Task Serve(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        switch (HttpMethods.IsGet(request.Method) ? request.Path.Value : null)
        {
            case HealthPath:
                var healthy = await database.Offload(IsDatabaseReachable);
                response.StatusCode = healthy ? StatusCodes.Status200OK : StatusCodes.Status503ServiceUnavailable;
                response.ContentType = "text/plain; charset=utf-8";
                await response.WriteAsync(healthy ? "ok\n" : "the database cannot be reached\n");
                break;
            case MetricsPath:
                response.ContentType = "text/plain; version=0.0.4; charset=utf-8";
                await metrics.Registry.CollectAndExportAsTextAsync(response.Body, context.RequestAborted);
                break;
            default:
                response.StatusCode = StatusCodes.Status404NotFound;
                break;
        }
    }

    private bool IsDatabaseReachable()
    {
        try
        {
            return database.TransactKeyed(db => db.Number($"SELECT 1")) == 1;
        }
        catch (Exception fault)
        {
            onFault($"The health check could not reach the database: {Database.Explain(fault)}");
            return false;
        }
    }
}
