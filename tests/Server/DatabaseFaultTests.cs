/*
 * Checks how the server behaves when its surroundings fail: a full disk, a database that is
 * unreachable or damaged, a wrong setting, a taken port. Faults in single requests must give the
 * player an ordinary error code and the log one readable line; faults at the start must throw an
 * IOException. The tests provoke real failures where they can, with a page limit, overwritten
 * bytes or a relay that cuts the connection, and otherwise throw the driver's exception from a
 * route. After a passing failure they also check that service resumes and that nothing was half
 * stored.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using Npgsql;
using RacketRoad.Protocol;
using RacketRoad.Server;
using RacketRoad.Server.Routing;
using RacketRoad.Server.Storage;

namespace RacketRoad.Tests.Server;

public sealed class DatabaseFaultTests
{
    private static readonly AES Cipher = new(new CipherSettings());

    /// <summary>
    /// Pairs a fault with the exact line it must log. SQLite's error 13 and PostgreSQL's 53100 both
    /// mean a full disk, 57P01 is a shutdown by the administrator, and null stands for a fault that
    /// is not the machine's.
    /// </summary>
    public static TheoryData<Exception, string?> Faults =>
        new()
        {
            {
                new SqliteException("SQLite Error 13: 'database or disk is full'.", 13),
                "Route Login failed: the disk is full (SQLite Error 13: 'database or disk is full'.)"
            },
            {
                new PostgresException("could not extend file", "ERROR", "ERROR", "53100"),
                "Route Login failed: the disk is full (53100: could not extend file)"
            },
            {
                new PostgresException("terminating connection", "FATAL", "FATAL", "57P01"),
                "Route Login failed: the database cannot be reached (57P01: terminating connection)"
            },
            {
                new NpgsqlException("Exception while reading from stream"),
                "Route Login failed: the database cannot be reached (Exception while reading from stream)"
            },
            { new InvalidOperationException("A fault of ours."), null },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task The_machine_s_state_is_logged_in_one_line_and_the_request_gets_the_answer_of_any_fault(
        Exception fault,
        string? line
    )
    {
        var folder = Directory.CreateTempSubdirectory("racket-road-server-");
        List<string> faults = [];
        // The block closes the database before the folder is deleted, as an open file can keep a
        // folder from being removed.
        using (var database = Database.Open(folder.FullName))
        {
            using var router = new Router(
                database,
                new ServerOptions
                {
                    DataFolder = folder.FullName,
                    OnFault = faults.Add,
                    ChatPort = 0,
                }
            );
            // The login route does nothing but throw, so the test sees the router's handling of
            // the fault and nothing else.
            router.MapOpen(Routes.Login, (_, _) => throw fault);
            var request = new LoginRequest { CommonRequest = new(), LocalId = "device" }.ToByteArray();
            var reply = (
                await router.Answer(Wire.PackRequest(RouterMap.Login, request, Cipher), null, IPAddress.Loopback)
            ).Body;
            // The player's answer is the same for all the faults; the difference shows in the log
            // alone.
            Assert.Equal(ErrorCode.UnknownError, Wire.UnpackReply<CommonResponse>(reply, Cipher).ErrorCode);
        }

        var logged = Assert.Single(faults);
        // A fault without a line of its own is logged with its stack trace, recognised by the line
        // break and "at" of the first frame.
        if (line is null)
            Assert.Contains("\n   at ", logged);
        else
            Assert.Equal(line, logged);
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Attribute arguments must be constants, so {closed} holds the place of a port that is found
    /// when the test runs, in the setting and in the expected line alike.
    /// </summary>
    [Theory]
    [InlineData(
        "Host=127.0.0.1;Port={closed};Username=road",
        "The PostgreSQL database cannot be used: the database cannot be reached (Failed to connect to 127.0.0.1:{closed})"
    )]
    [InlineData("postgres://road@127.0.0.1/road", "The database setting is not a PostgreSQL connection string: ")]
    [InlineData("Host=127.0.0.1;Port=lots", "The database setting is not a PostgreSQL connection string: ")]
    [InlineData("Host=127.0.0.1;Bogus=;;", "The database setting is not a PostgreSQL connection string: ")]
    [InlineData("Username=road;Database=road", "The database setting names no Host.")]
    [InlineData("Host=127.0.0.1;Port=99999", "The database setting's Port is not between 1 and 65535.")]
    public void A_database_that_cannot_be_used_stops_the_start_at_once_with_one_line(string setting, string line)
    {
        var closed = ClosedPort().ToString();
        var folder = Directory.CreateTempSubdirectory("racket-road-server-");
        var options = new ServerOptions
        {
            DataFolder = folder.FullName,
            Database = setting.Replace("{closed}", closed),
            Port = 0,
            ChatPort = 0,
        };
        var clock = Stopwatch.StartNew();
        var failure = Assert.Throws<IOException>(() => GameServer.Start(options));
        // Ten seconds is the bound for "at once": a start that kept trying to connect for longer
        // would fail here.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 10);
        // The beginning is compared, since some messages go on with details that the expected line
        // leaves out.
        Assert.StartsWith(line.Replace("{closed}", closed), failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
        // The setting is judged before anything is written, so a refused start leaves the data
        // folder empty. The plain Delete below would throw as well if anything were in it.
        Assert.Empty(folder.GetFileSystemInfos());
        folder.Delete();
    }

    [Fact]
    public void A_full_disk_refuses_what_would_not_fit_whole_and_passes_when_there_is_room_again()
    {
        using var server = new TestServer();
        void Limit(long pages) =>
            server.Server.Storage.Transact(db =>
            {
                db.RunScript($"PRAGMA max_page_count = {pages}");
                return 0;
            });
        // The limit is set to the present size: the file cannot grow, and logins succeed only
        // while their rows fit into the pages there are.
        var pages = (long)server.Stored("PRAGMA page_count")!;
        Limit(pages);

        var codes = Enumerable
            .Range(0, 40)
            .Select(i => server.LoginAt(server.Address, $"device-{i}").ErrorCode)
            .ToList();
        // How many of the 40 logins fit is left open, but at least one has to be refused for the
        // test to mean anything.
        Assert.Contains(ErrorCode.UnknownError, codes);
        var faults = server.TakeFaults();
        Assert.All(
            faults,
            line =>
                Assert.Equal(
                    "Route Login failed: the disk is full (SQLite Error 13: 'database or disk is full'.)",
                    line
                )
        );
        // Refused logins and logged lines match in number: if 25 of the 40 went through, there
        // would be 15 lines.
        Assert.Equal(codes.Count(code => code != ErrorCode.Success), faults.Count);
        // A login stores a player and a mail together. Equal counts of successes, players and
        // mails show that a refused one left neither behind.
        var players = server.Stored("SELECT count(*) FROM players");
        Assert.Equal((long)codes.Count(code => code == ErrorCode.Success), players);
        Assert.Equal(players, server.Stored("SELECT count(*) FROM mails"));

        // With room for a hundred times the pages, the same server takes logins again without a
        // restart.
        Limit(pages * 100);
        Assert.Equal(ErrorCode.Success, server.LoginAt(server.Address, "device-39").ErrorCode);
    }

    [Fact]
    public void A_taken_port_is_given_up_only_when_allowed()
    {
        using var server = new TestServer();
        // The second server has its own folder, so the port is the one thing the two compete for.
        var folder = Directory.CreateTempSubdirectory("racket-road-server-");
        var options = new ServerOptions
        {
            DataFolder = folder.FullName,
            Port = server.Address.Port,
            ChatPort = 0,
        };
        Assert.Throws<IOException>(() => GameServer.Start(options));
        using (var second = GameServer.Start(options with { AnyPortIfTaken = true }))
            Assert.NotEqual(server.Address.Port, new Uri(second.Address).Port);
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// From 0 the whole file is overwritten, header included; from 8192 the beginning stays intact,
    /// so the file still looks like a SQLite database when it is opened.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8192)]
    public void A_garbled_database_is_set_aside_only_when_allowed(int garbledFrom)
    {
        var folder = Directory.CreateTempSubdirectory("racket-road-server-");
        var options = new ServerOptions
        {
            DataFolder = folder.FullName,
            Port = 0,
            ChatPort = 0,
            OnFault = _ => { },
        };
        // A first start creates a sound database, and disposing the server closes the file before
        // it is read and overwritten.
        GameServer.Start(options).Dispose();
        var path = Path.Combine(folder.FullName, ServerOptions.SqliteFile);
        var garbled = File.ReadAllBytes(path);
        // Overwrites from the offset to the end. The file must be at least that long, as AsSpan
        // throws for an offset past the end.
        garbled.AsSpan(garbledFrom).Fill(0x55);
        File.WriteAllBytes(path, garbled);

        // This refusal must leave the damaged file as it is, because its bytes are compared below
        // with the copy set aside.
        Assert.Throws<IOException>(() => GameServer.Start(options));
        GameServer.Start(options with { StartAfreshIfDamaged = true }).Dispose();

        Assert.Equal(garbled, File.ReadAllBytes(Path.Combine(folder.FullName, "damaged-1", ServerOptions.SqliteFile)));
        folder.Delete(recursive: true);
    }

    [SkippableFact]
    public void A_database_that_goes_down_refuses_requests_in_one_line_each_until_it_is_back()
    {
        using var server = new TestServer(Engine.Postgres);
        // Two servers share one database: the first reaches it directly, the second through this
        // relay, so cutting the relay takes the database away from the second alone.
        using var relay = new TcpRelay(new NpgsqlConnectionStringBuilder(server.ConnectionString).Port).Resume();
        List<string> faults = [];
        var relayed = new NpgsqlConnectionStringBuilder(server.ConnectionString) { Port = relay.Port, Timeout = 5 };
        using var cut = GameServer.Start(
            server.Options with
            {
                Database = relayed.ConnectionString,
                OnFault = line =>
                {
                    // Faults can be reported from several of the server's threads at once, and
                    // List is not made for that.
                    lock (faults)
                        faults.Add(line);
                },
            }
        );
        var address = new Uri(cut.Address);
        ErrorCode SignIn(string device) => server.LoginAt(address, device).ErrorCode;

        Assert.Equal(ErrorCode.Success, SignIn("before"));
        relay.Cut();
        var clock = Stopwatch.StartNew();
        // Two requests are sent while the database is away, and the log must later hold exactly
        // two login lines for them.
        Assert.Equal([ErrorCode.UnknownError, ErrorCode.UnknownError], [SignIn("during"), SignIn("during")]);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 15);
        // This path answers with a plain HTTP status and not with a game reply, and its fault is
        // logged as "A request failed".
        Assert.Equal(HttpStatusCode.InternalServerError, server.Post(Wire.ReportPath, [.. "{}"u8], address).Status);

        relay.Resume();
        Assert.Equal(ErrorCode.Success, SignIn("after"));
        // The device that was refused twice can now sign in, so its failed attempts have left
        // nothing in the way.
        Assert.Equal(ErrorCode.Success, SignIn("during"));

        // Three devices, three players: "before", "after" and "during". The count is read through
        // the first server, which was not cut off.
        Assert.Equal(3L, server.Stored("SELECT count(*) FROM players"));
        Assert.Equal(3L, server.Stored("SELECT count(*) FROM mails"));

        // Notices sent while a server was cut off are lost to it, but it hears the next ones.
        using var heard = new SemaphoreSlim(0);
        using var listening = cut.Storage.Subscribe("union-1", _ => heard.Release());
        var waited = Stopwatch.StartNew();
        // The notice is sent again every 200 milliseconds until one is heard, because those sent
        // before the second server listens again do not reach it. After 15 seconds the loop gives
        // up and the check below fails.
        do server.Server.Storage.Transact(db =>
        {
            db.Publish("union-1", "hello");
            return 0;
        });
        while (!heard.Wait(TimeSpan.FromMilliseconds(200)) && waited.Elapsed < TimeSpan.FromSeconds(15));
        Assert.InRange(waited.Elapsed.TotalSeconds, 0, 15);

        // The second server is still running and may report from its own threads, so reading the
        // list takes the same lock as adding to it.
        lock (faults)
        {
            Assert.All(faults, line => Assert.DoesNotContain('\n', line));
            Assert.Contains(
                faults,
                line =>
                    line.StartsWith(
                        "Notices from the other servers are not heard until the database is back: the database cannot be reached ("
                    )
            );
            Assert.Contains("Notices from the other servers are heard again.", faults);
            Assert.Equal(
                2,
                faults.Count(line => line.StartsWith("Route Login failed: the database cannot be reached ("))
            );
            Assert.Contains(faults, line => line.StartsWith("A request failed: the database cannot be reached ("));
        }
    }

    /// <summary>
    /// Listening on port 0 makes the system choose a free port; once the listener has stopped, a
    /// connection to that port is refused.
    /// </summary>
    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
