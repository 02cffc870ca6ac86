/*
 * Makes a known handful of requests, then reads the counters and the health from a separate
 * monitoring address and compares them with what was sent. Where the server has a connection
 * string, its database is then dropped to see the health check fail. A second test shows that
 * there is no monitoring address unless the option is set.
 */
using System.Net;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Server;

/// <summary>What an operator sees of a server: its health and its counts.</summary>
public abstract class MonitoringTests(Engine engine)
{
    /// <summary>
    /// Shared by the tests and set to use no proxy, so a proxy in the environment cannot come
    /// between them and the local server.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public sealed class OnSqlite() : MonitoringTests(Engine.Sqlite);

    public sealed class OnPostgres() : MonitoringTests(Engine.Postgres);

    [SkippableFact]
    public void The_counts_and_the_health_are_served_off_the_game_s_port()
    {
        // Port 0 lets the system choose a free one, so the address must be read from the running
        // server.
        using var server = new TestServer(engine, options => options with { MonitoringPort = 0 });
        var monitoring = new Uri(server.Server.MonitoringAddress!);
        var me = server.Join();
        server.Send<RedDotResponse>(RouterMap.GetReddot, new CommonRequest { Uid = "nobody" });
        server.Send<RedDotResponse>(RouterMap.GetReddot, me);
        server.Post(Wire.RequestPath, [0x12, 0x34]);

        var (status, counts) = Get(monitoring, "/metrics");
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains("racketroad_requests_total{route=\"Login\",code=\"Success\"} 1", counts);
        Assert.Contains("racketroad_requests_total{route=\"GetReddot\",code=\"Success\"} 1", counts);
        Assert.Contains("racketroad_requests_total{route=\"GetReddot\",code=\"ErrorStorageGetPlayer\"} 1", counts);
        Assert.Contains("racketroad_requests_total{route=\"unknown\",code=\"ErrorRouterValue\"} 1", counts);
        // Two, as durations are counted by route alone: one refused request and one successful.
        Assert.Contains("racketroad_request_duration_seconds_count{route=\"GetReddot\"} 2", counts);
        // The space ends the metric's name and leaves its value open.
        Assert.Contains("racketroad_database_retries_total ", counts);
        Assert.Contains("# TYPE racketroad_replay_mismatches_total counter", counts);
        Assert.Contains("# TYPE racketroad_replay_cpu_seconds histogram", counts);
        Assert.Equal(HttpStatusCode.OK, Get(monitoring, "/health").Status);
        Assert.Equal(HttpStatusCode.NotFound, Get(server.Address, "/metrics").Status);

        // Comes last, since the server has no database afterwards.
        if (server.ConnectionString is { } connection)
        {
            TestCluster.DropDatabase(new Npgsql.NpgsqlConnectionStringBuilder(connection).Database!);
            Assert.Equal(HttpStatusCode.ServiceUnavailable, Get(monitoring, "/health").Status);
            Assert.Contains(
                server.TakeFaults(),
                fault => fault.StartsWith("The health check", StringComparison.Ordinal)
            );
        }
    }

    [SkippableFact]
    public void Without_the_option_there_is_nothing_to_monitor()
    {
        using var server = new TestServer(engine);
        Assert.Null(server.Server.MonitoringAddress);
    }

    private static (HttpStatusCode Status, string Body) Get(Uri address, string path)
    {
        // An error status does not throw here, so the tests can assert on 404 and 503.
        using var reply = Http.Send(new HttpRequestMessage(HttpMethod.Get, new Uri(address, path)));
        using var reader = new StreamReader(reply.Content.ReadAsStream());
        return (reply.StatusCode, reader.ReadToEnd());
    }
}
