using System.Collections.Concurrent;
using System.Net;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using RacketRoad.Protocol;
using RacketRoad.Server;

namespace RacketRoad.Tests.Server;

/// <summary>A real server on a folder and a clock of its own, and a bare client to talk to it.</summary>
public sealed class TestServer : TimeProvider, IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("racket-road-server-");
    private readonly ConcurrentQueue<string> faults = [];
    private GameServer server;

    public TestServer() => server = Start();

    public AES Cipher { get; } = new(new CipherSettings());

    public DateTimeOffset Now { get; set; } = new(2030, 5, 17, 15, 30, 0, TimeSpan.Zero);

    public Uri Address => new(server.Address);

    public override DateTimeOffset GetUtcNow() => Now;

    public void Restart()
    {
        server.Dispose();
        server = Start();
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

    public (HttpStatusCode Status, byte[] Body) Post(string path, byte[] body)
    {
        using var response = Http.Send(
            new(HttpMethod.Post, new Uri(Address, path)) { Content = new ByteArrayContent(body) }
        );
        using var reply = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(reply);
        return (response.StatusCode, reply.ToArray());
    }

    /// <summary>Reads one value through a second connection, which sees only what has been committed.</summary>
    public object? Stored(string query)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(folder.FullName, "server.db")};Pooling=False"
        );
        connection.Open();
        using var command = new SqliteCommand(query, connection);
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Delete(recursive: true);
        Assert.Empty(faults);
    }

    private GameServer Start() =>
        GameServer.Start(
            new()
            {
                DataFolder = folder.FullName,
                Port = 0,
                Clock = this,
                OnFault = faults.Enqueue,
            }
        );
}
