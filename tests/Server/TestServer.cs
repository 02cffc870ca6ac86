using System.Collections.Concurrent;
using System.Data.Common;
using System.Net;
using System.Net.Sockets;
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
    private readonly ConcurrentDictionary<string, string> secrets = [];
    private readonly ConcurrentDictionary<IPAddress, HttpClient> clients = [];
    private readonly IPAddress[] proxies;
    private readonly bool limitsPerAddress;
    private readonly List<GameServer> peers = [];
    private readonly string? postgres;
    private readonly Func<ServerOptions, ServerOptions> adjust;
    private GameServer server;

    /// <param name="limitsPerAddress">Whether the server holds each address to its allowances, as one run alone does.</param>
    /// <param name="proxies">Balancers whose X-Forwarded-For the server believes.</param>
    public TestServer(Engine engine = Engine.Sqlite, bool limitsPerAddress = false, params IPAddress[] proxies)
        : this(engine, static options => options, limitsPerAddress, proxies) { }

    /// <param name="adjust">Changes the options that the server starts with.</param>
    public TestServer(
        Engine engine,
        Func<ServerOptions, ServerOptions> adjust,
        bool limitsPerAddress = false,
        params IPAddress[] proxies
    )
    {
        this.adjust = adjust;
        Engine = engine;
        this.limitsPerAddress = limitsPerAddress;
        this.proxies = proxies;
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
        adjust(
            new()
            {
                DataFolder = folder.FullName,
                Database = ConnectionString,
                Port = 0,
                ChatPort = 0,
                Clock = this,
                OnFault = faults.Enqueue,
                Proxies = proxies,
                LimitsPerAddress = limitsPerAddress,
            }
        );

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

    /// <summary>Signs in as a game would, with the secret that the device was last given, and keeps the new one.</summary>
    public CommonUpdate Login(string device = "device", Lang lang = Lang.En)
    {
        var (reply, session) = SignIn(device, secrets.GetValueOrDefault(device), lang: lang);
        Keep(device, reply, session);
        return reply.CommonUpdate;
    }

    /// <summary>A sign-in with the given secret, or none, and the secret that its reply hands over.</summary>
    public (CommonResponse Reply, string? Session) SignIn(
        string device,
        string? session = null,
        Uri? address = null,
        Lang lang = Lang.En
    )
    {
        var request = new LoginRequest
        {
            CommonRequest = new() { Lang = lang },
            LocalId = device,
        };
        var (status, reply, given) = Post(
            Wire.RequestPath,
            Wire.PackRequest(RouterMap.Login, request.ToByteArray(), Cipher),
            session,
            address: address
        );
        Assert.Equal(HttpStatusCode.OK, status);
        return (Wire.UnpackReply<CommonResponse>(reply, Cipher), given);
    }

    /// <summary>Signs a device in through another server on the same players.</summary>
    public CommonResponse LoginAt(Uri address, string device)
    {
        var (reply, session) = SignIn(device, secrets.GetValueOrDefault(device), address);
        Keep(device, reply, session);
        return reply;
    }

    /// <summary>Signs in and returns the header of that player's requests.</summary>
    public CommonRequest Join(string device = "device") => new() { Uid = Login(device).Player.Uid };

    /// <summary>The secret that the account was last given through <see cref="Login"/>.</summary>
    public string SecretOf(string uid) => secrets[uid];

    public string? TrySecretOf(string uid) => secrets.GetValueOrDefault(uid);

    /// <summary>Sends a request with the secret of the account that its header names, as that player's game would.</summary>
    public T Send<T>(RouterMap route, IMessage request)
        where T : IMessage<T>, new() =>
        Send<T>(Wire.PackRequest(route, request.ToByteArray(), Cipher), secrets.GetValueOrDefault(UidOf(request)));

    public T Send<T>(byte[] body, string? session = null)
        where T : IMessage<T>, new()
    {
        var (status, reply, _) = Post(Wire.RequestPath, body, session);
        Assert.Equal(HttpStatusCode.OK, status);
        return Wire.UnpackReply<T>(reply, Cipher);
    }

    public ErrorCode CodeOf(RouterMap route, IMessage request) => Send<CommonResponse>(route, request).ErrorCode;

    public (HttpStatusCode Status, byte[] Body) Post(string path, byte[] body, Uri? address = null)
    {
        var (status, reply, _) = Post(path, body, session: null, address: address);
        return (status, reply);
    }

    /// <summary>
    /// A bare post, to this server or another on the same players, from this machine or from another loopback
    /// address, like another player's.
    /// </summary>
    public (HttpStatusCode Status, byte[] Body, string? Session) Post(
        string path,
        byte[] body,
        string? session,
        IPAddress? from = null,
        string? forwardedFor = null,
        Uri? address = null
    )
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address ?? Address, path))
        {
            Content = new ByteArrayContent(body),
        };
        if (session is not null)
            request.Headers.Add(Wire.SessionHeader, session);
        if (forwardedFor is not null)
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        using var response = (from is null ? Http : From(from)).Send(request);
        using var reply = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(reply);
        return (
            response.StatusCode,
            reply.ToArray(),
            response.Headers.TryGetValues(Wire.SessionHeader, out var given) ? given.Single() : null
        );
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
            ? new SqliteConnection(
                $"Data Source={Path.Combine(folder.FullName, ServerOptions.SqliteFile)};Pooling=False"
            )
            : new NpgsqlConnection(ConnectionString + ";Pooling=False");
        connection.Open();
        return connection;
    }

    public void Dispose()
    {
        foreach (var client in clients.Values)
            client.Dispose();
        foreach (var peer in peers)
            peer.Dispose();
        server.Dispose();
        if (postgres is not null)
            TestCluster.DropDatabase(postgres);
        folder.Delete(recursive: true);
        Assert.Empty(faults);
    }

    private void Keep(string device, CommonResponse reply, string? session)
    {
        if (session is not null)
            secrets[device] = secrets[reply.CommonUpdate.Player.Uid] = session;
    }

    private static string UidOf(IMessage request) =>
        (request as CommonRequest ?? (CommonRequest?)request.Descriptor.Fields[1].Accessor.GetValue(request))?.Uid
        ?? "";

    /// <summary>A client whose connections come from another loopback address, which the server counts apart.</summary>
    private HttpClient From(IPAddress address) =>
        clients.GetOrAdd(
            address,
            static local =>
                new(
                    new SocketsHttpHandler
                    {
                        UseProxy = false,
                        ConnectCallback = async (context, cancel) =>
                        {
                            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                            socket.Bind(new IPEndPoint(local, 0));
                            await socket.ConnectAsync(context.DnsEndPoint, cancel);
                            return new NetworkStream(socket, ownsSocket: true);
                        },
                    }
                )
        );

    private GameServer Start() => GameServer.Start(Options);
}
