/*
 * Assembles the server and owns its lifetime. Start calls Open, which opens the database and hands
 * it to the constructor; that maps the routes onto one router and then starts the game's listener,
 * the chat and, if a port is set, the monitoring. Each stage that fails disposes of the listeners
 * begun before it, and Open disposes of the database. Dispose takes the same parts down, the
 * listeners before the router and database they use.
 */
using System.Data.Common;
using System.Net;
using Microsoft.Data.Sqlite;
using RacketRoad.Server.Accounts;
using RacketRoad.Server.Arena;
using RacketRoad.Server.Boss;
using RacketRoad.Server.Chat;
using RacketRoad.Server.Events;
using RacketRoad.Server.Hosting;
using RacketRoad.Server.Journal;
using RacketRoad.Server.Mailbox;
using RacketRoad.Server.Orders;
using RacketRoad.Server.Reports;
using RacketRoad.Server.Unions;

namespace RacketRoad.Server;

/// <summary>A running game server. It serves from <see cref="Start"/> until it is disposed.</summary>
public sealed class GameServer : IDisposable
{
    private readonly Database database;
    private readonly HttpHost host;
    private readonly HttpHost? monitoring;
    private readonly ChatServer chat;
    private readonly Router router;

    /// <summary>
    /// Everything that requests rely on is prepared before the first listener, because an HttpHost
    /// serves as soon as it is constructed. If this throws, no caller holds the object to dispose
    /// of it, so listeners already started are stopped here.
    /// </summary>
    private GameServer(ServerOptions options, Database database)
    {
        this.database = database;
        var metrics = new ServerMetrics(database);
        router = new Router(database, options, metrics);
        // The router needs the metrics to be built, so its queue length can only be hooked up
        // afterwards, as a callback that reads the current value.
        metrics.WatchWork(() => router.WorkWaiting);
        var seasons = SeasonCalendar.Open(database, options.Clock);
        // One arena is shared by the account, union, arena and boss routes, so they work on the
        // same state.
        var arena = new ArenaHouse(options.Tables, seasons) { Seeds = options.ArenaSeeds };
        arena.Bots.Recruit(database, options.Clock.GetUtcNow().ToUnixTimeSeconds());
        new UnionBots(options.Tables).Found(database, options.Clock.GetUtcNow().ToUnixTimeSeconds());

        AccountRoutes.Map(router, seasons, arena);
        ProgressRoutes.Map(router, options.Tables);
        MailRoutes.Map(router);
        OrderRoutes.Map(router, options.Tables);
        JournalRoutes.Map(router);
        EventRoutes.Map(router, options.Tables, seasons);
        UnionRoutes.Map(router, options.Tables, arena);
        ArenaRoutes.Map(router, arena);
        BossRoutes.Map(router, new BossHouse(options.Tables, seasons, arena.Teams, arena.Log));

        // Requests can be answered from here on, though the chat and monitoring may still fail to
        // start.
        host = Listen(
            options,
            new Endpoints(
                router,
                new ErrorReports(database, options.Clock, options.LimitsPerAddress),
                options.Proxies,
                options.TellsTiming
            )
        );
        try
        {
            chat = ListenForChat(options, database);
        }
        catch
        {
            host.Dispose();
            throw;
        }
        try
        {
            // Unlike the other two listeners, this one has no fallback to a free port: if its port
            // is taken, the start fails. It is given no certificate, so it speaks plain HTTP.
            monitoring = options.MonitoringPort is { } port
                ? new HttpHost(
                    new IPEndPoint(options.Listen, port),
                    new Monitoring(database, metrics, options.OnFault).Serve,
                    options.OnFault
                )
                : null;
        }
        catch
        {
            chat.Dispose();
            host.Dispose();
            throw;
        }
        // Runs beside the requests, so the start does not wait for it. A failure is only reported,
        // and the server goes on serving.
        Task.Run(router.ReadRequestTypes)
            .ContinueWith(
                failed => options.OnFault($"The request types could not be read: {failed.Exception}"),
                TaskContinuationOptions.OnlyOnFaulted
            );
    }

    /// <summary>The base address that games connect to, such as "http://127.0.0.1:8020", or "https://" with a certificate.</summary>
    public string Address => host.Address;

    /// <summary>The port of the unions' chat, on the same address as the game's.</summary>
    public int ChatPort => chat.Port;

    /// <summary>The base address of the health check and the counts; none when they are not served.</summary>
    public string? MonitoringAddress => monitoring?.Address;

    /// <summary>Which database the server keeps its players in, for the log.</summary>
    public string DatabaseName => database.Name;

    /// <summary>The storage, for the server's own work that runs beside the requests.</summary>
    internal Database Storage => database;

    /// <exception cref="IOException">The port is taken, or the database cannot be used.</exception>
    public static GameServer Start(ServerOptions options)
    {
        // SqliteException derives from DbException, so its handlers must come first. The first
        // handler's filter lets other failures fall through to those that turn them into an
        // IOException.
        try
        {
            return Open(options);
        }
        catch (SqliteException failure)
            when (options.Database is null && options.StartAfreshIfDamaged && SqliteDatabase.IsDamage(failure))
        {
            options.OnFault($"The damaged database in {options.DataFolder} is set aside: {failure.Message}");
            SqliteDatabase.SetAside(options.DataFolder);
            // The flag is cleared for the second attempt, so a database is set aside at most once:
            // damage found again ends as an IOException.
            return Start(options with { StartAfreshIfDamaged = false });
        }
        catch (SqliteException failure)
        {
            throw new IOException($"The database in {options.DataFolder} cannot be used: {failure.Message}", failure);
        }
        catch (DbException failure)
        {
            var reason = Dialect.IsUnreachable(failure) ? Database.Explain(failure) : failure.Message;
            throw new IOException($"The PostgreSQL database cannot be used: {reason}", failure);
        }
    }

    /// <summary>
    /// Owns the database until the constructor succeeds; from then on the GameServer disposes of
    /// it.
    /// </summary>
    private static GameServer Open(ServerOptions options)
    {
        var database = Database.Open(options);
        try
        {
            return new GameServer(options, database);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        // The listeners go first so that no new call reaches the router, and the database goes
        // last because the others work with it.
        monitoring?.Dispose();
        chat.Dispose();
        host.Dispose();
        router.Dispose();
        database.Dispose();
    }

    private static ChatServer ListenForChat(ServerOptions options, Database database)
    {
        ChatServer At(int port) =>
            new(new IPEndPoint(options.Listen, port), database, options.Clock, options.OnFault, options.ChatIdleLimit);
        try
        {
            return At(options.ChatPort);
        }
        catch (IOException) when (options.AnyPortIfTaken)
        {
            // Port 0 lets the system pick a free one, which callers learn from ChatPort. Without
            // AnyPortIfTaken the exception leaves through the constructor, which stops the game's
            // listener.
            return At(0);
        }
    }

    private static HttpHost Listen(ServerOptions options, Endpoints endpoints)
    {
        try
        {
            return new HttpHost(
                new IPEndPoint(options.Listen, options.Port),
                endpoints.Serve,
                options.OnFault,
                options.Certificate
            );
        }
        catch (IOException) when (options.AnyPortIfTaken)
        {
            // As with the chat, port 0 means any free port, and Address then tells the real one.
            // The endpoints can be passed again because the failed host never served them.
            return new HttpHost(
                new IPEndPoint(options.Listen, 0),
                endpoints.Serve,
                options.OnFault,
                options.Certificate
            );
        }
    }
}
