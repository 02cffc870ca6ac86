using System.Collections.Concurrent;
using System.Data.Common;
using System.Net;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using Npgsql;
using RacketRoad.Protocol;
using RacketRoad.Server;

namespace RacketRoad.Tests.Server;

/// <summary>A real server on a database and a clock of its own, and a bare client to talk to it.</summary>
public sealed class TestServer : TimeProvider, IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("racket-road-server-");
    private readonly ConcurrentQueue<string> faults = [];
    private readonly List<GameServer> peers = [];
    private readonly string? postgres;
    private GameServer server;

    public TestServer(Engine engine = Engine.Sqlite)
    {
        Engine = engine;
        try
        {
            if (engine == Engine.Postgres)
                (postgres, ConnectionString) = TestCluster.CreateDatabase();
            server = Start();
        }
        catch
        {
            folder.Delete(recursive: true);
            throw;
        }
    }

    public Engine Engine { get; }

    /// <summary>The PostgreSQL database's; null on SQLite.</summary>
    public string? ConnectionString { get; }

    public AES Cipher { get; } = new(new CipherSettings());

    public DateTimeOffset Now { get; set; } = new(2030, 5, 17, 15, 30, 0, TimeSpan.Zero);

    public Uri Address => new(server.Address);

    internal GameServer Server => server;

    /// <summary>What a server would start with on this database.</summary>
    public ServerOptions Options =>
        new()
        {
            DataFolder = folder.FullName,
            Database = ConnectionString,
            Port = 0,
            Clock = this,
            OnFault = faults.Enqueue,
        };

    public override DateTimeOffset GetUtcNow() => Now;

    public void Restart()
    {
        server.Dispose();
        server = Start();
    }

    /// <summary>
    /// Another server on the same players: a second instance on PostgreSQL; on SQLite, whose file one process owns,
    /// the same one.
    /// </summary>
    internal GameServer Peer()
    {
        if (Engine == Engine.Sqlite)
            return server;
        var peer = Start();
        peers.Add(peer);
        return peer;
    }

    /// <summary>The lines logged so far, which a test that expects some takes so that disposing does not fail.</summary>
    public List<string> TakeFaults()
    {
        List<string> taken = [];
        while (faults.TryDequeue(out var line))
            taken.Add(line);
        return taken;
    }

    public CommonUpdate Login(string device = "device", Lang lang = Lang.En) =>
        Send<CommonResponse>(
            RouterMap.Login,
            new LoginRequest
            {
                CommonRequest = new() { Lang = lang },
                LocalId = device,
            }
        ).CommonUpdate;

    /// <summary>Signs a device in through another server on the same players.</summary>
    public CommonResponse LoginAt(Uri address, string device)
    {
        var request = new LoginRequest { CommonRequest = new(), LocalId = device }.ToByteArray();
        var (status, reply) = Post(Wire.RequestPath, Wire.PackRequest(RouterMap.Login, request, Cipher), address);
        Assert.Equal(HttpStatusCode.OK, status);
        return Wire.UnpackReply<CommonResponse>(reply, Cipher);
    }

    /// <summary>Signs in and returns the header of that player's requests.</summary>
    public CommonRequest Join(string device = "device") => new() { Uid = Login(device).Player.Uid };

    public T Send<T>(RouterMap route, IMessage request)
        where T : IMessage<T>, new() => Send<T>(Wire.PackRequest(route, request.ToByteArray(), Cipher));

    public T Send<T>(byte[] body)
        where T : IMessage<T>, new()
    {
        var (status, reply) = Post(Wire.RequestPath, body);
        Assert.Equal(HttpStatusCode.OK, status);
        return Wire.UnpackReply<T>(reply, Cipher);
    }

    public ErrorCode CodeOf(RouterMap route, IMessage request) => Send<CommonResponse>(route, request).ErrorCode;

    public (HttpStatusCode Status, byte[] Body) Post(string path, byte[] body, Uri? address = null)
    {
        using var response = Http.Send(
            new(HttpMethod.Post, new Uri(address ?? Address, path)) { Content = new ByteArrayContent(body) }
        );
        using var reply = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(reply);
        return (response.StatusCode, reply.ToArray());
    }

    /// <summary>Reads one value through a second connection, which sees only what has been committed.</summary>
    public object? Stored(string query)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = query;
        return command.ExecuteScalar();
    }

    /// <summary>A connection of the test's own to the database, beside the servers'.</summary>
    public DbConnection Connect()
    {
        DbConnection connection = postgres is null
            ? new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "server.db")};Pooling=False")
            : new NpgsqlConnection(ConnectionString + ";Pooling=False");
        connection.Open();
        return connection;
    }

    public void Dispose()
    {
        foreach (var peer in peers)
            peer.Dispose();
        server.Dispose();
        if (postgres is not null)
            TestCluster.DropDatabase(postgres);
        folder.Delete(recursive: true);
        Assert.Empty(faults);
    }

    private GameServer Start() => GameServer.Start(Options);
}
