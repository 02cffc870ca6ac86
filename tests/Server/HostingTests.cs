using System.Net;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using RacketRoad.Protocol;
using RacketRoad.Server;
using RacketRoad.Server.Routing;
using RacketRoad.Server.Storage;

namespace RacketRoad.Tests.Server;

public sealed class HostingTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_malformed_request_gets_a_code_and_changes_nothing()
    {
        byte[] Pack(RouterMap route, IMessage message) => Wire.PackRequest(route, message.ToByteArray(), server.Cipher);
        var login = Pack(RouterMap.Login, new LoginRequest { CommonRequest = new(), LocalId = "device" });
        (byte[] Body, ErrorCode Code)[] cases =
        [
            ([], ErrorCode.ErrorFormatParam),
            ([0], ErrorCode.ErrorFormatParam),
            ([0xFF, 0xFF], ErrorCode.ErrorRouterValue),
            (login[..2], ErrorCode.ErrorLostParam),
            (login[..^1], ErrorCode.ErrorDecrypt),
            (Wire.PackRequest(RouterMap.Login, [0x0A, 0x7F], server.Cipher), ErrorCode.ErrorFormatParam),
            (Pack(RouterMap.Login, new LoginRequest { CommonRequest = new() }), ErrorCode.ErrorLostParam),
            (
                Pack(RouterMap.Login, new LoginRequest { CommonRequest = new(), LocalId = new('x', 1000) }),
                ErrorCode.ErrorParamValue
            ),
            (Pack(RouterMap.GetReddot, new CommonRequest { Uid = "' OR 1=1 --" }), ErrorCode.ErrorStorageGetPlayer),
            (
                Pack(RouterMap.UpgradeLevel, new UpgradeLevelRequest { CommonRequest = new(), Level = 2 }),
                ErrorCode.ErrorStorageGetPlayer
            ),
        ];

        Assert.Equal(
            cases.Select(one => one.Code),
            cases.Select(one => server.Send<CommonResponse>(one.Body).ErrorCode)
        );
        Assert.Equal(0L, server.Stored("SELECT count(*) FROM players"));
        Assert.Equal(ErrorCode.Success, server.Send<CommonResponse>(login).ErrorCode);
    }

    [Theory]
    [InlineData("POST /do HTTP/1.1\r\nHost: a\r\nContent-Length: 99999999\r\n\r\n", "413")]
    [InlineData("POST /do HTTP/1.1\r\nHost: a\r\nTransfer-Encoding: chunked\r\n\r\nnonsense\r\n", "400")]
    [InlineData("GET /do HTTP/1.1\r\nHost: a\r\n\r\n", "404")]
    [InlineData("POST /do HTTP/1.1\r\nHost: a\r\nContent-Length: 50\r\n\r\ncut", null)]
    public void Broken_http_does_not_stop_the_server(string request, string? status)
    {
        using (var client = new TcpClient(server.Address.Host, server.Address.Port) { ReceiveTimeout = 30_000 })
        {
            client.GetStream().Write(Encoding.ASCII.GetBytes(request));
            if (status is not null)
                Assert.StartsWith($"HTTP/1.1 {status}", new StreamReader(client.GetStream()).ReadLine());
        }
        Assert.NotEmpty(server.Join().Uid);
    }

    [Fact]
    public void Simultaneous_first_sign_ins_of_one_device_make_one_account()
    {
        var uids = Enumerable
            .Range(0, 8)
            .AsParallel()
            .WithDegreeOfParallelism(4)
            .Select(_ => server.SignIn("device").Reply.CommonUpdate.Player.Uid)
            .ToList();
        Assert.Single(uids.Distinct());
        Assert.Equal(1L, server.Stored("SELECT count(*) FROM mails"));
    }

    [Fact]
    public void Error_reports_are_kept_when_they_are_json()
    {
        Assert.Equal(HttpStatusCode.BadRequest, server.Post(Wire.ReportPath, [0xFF, 1]).Status);
        Assert.Equal(HttpStatusCode.OK, server.Post(Wire.ReportPath, [.. """{"event_id":"1001001"}"""u8]).Status);
        Assert.Equal("1001001", server.Stored("SELECT group_concat(report ->> 'event_id') FROM error_reports"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_disk_is_logged_in_one_line_and_the_request_gets_the_answer_of_any_fault(bool isDiskFull)
    {
        var folder = Directory.CreateTempSubdirectory("racket-road-server-");
        List<string> faults = [];
        Exception fault = isDiskFull
            ? new SqliteException("SQLite Error 13: 'database or disk is full'.", 13)
            : new InvalidOperationException("A fault of ours.");
        using (var database = Database.Open(folder.FullName))
        {
            var router = new Router(database, new ServerOptions { DataFolder = folder.FullName, OnFault = faults.Add });
            router.MapOpen<LoginRequest>(RouterMap.Login, (_, _) => throw fault);
            var request = new LoginRequest { CommonRequest = new(), LocalId = "device" }.ToByteArray();
            var reply = router
                .Answer(Wire.PackRequest(RouterMap.Login, request, server.Cipher), null, IPAddress.Loopback)
                .Body;
            Assert.Equal(ErrorCode.UnknownError, Wire.UnpackReply<CommonResponse>(reply, server.Cipher).ErrorCode);
        }

        var line = Assert.Single(faults);
        if (isDiskFull)
            Assert.Equal("Route Login failed: the disk is full (SQLite Error 13: 'database or disk is full'.)", line);
        else
            Assert.Contains("\n   at ", line);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_taken_port_is_given_up_only_when_allowed()
    {
        var folder = Directory.CreateTempSubdirectory("racket-road-server-");
        var options = new ServerOptions { DataFolder = folder.FullName, Port = server.Address.Port };
        Assert.Throws<IOException>(() => GameServer.Start(options));
        using (var second = GameServer.Start(options with { AnyPortIfTaken = true }))
            Assert.NotEqual(server.Address.Port, new Uri(second.Address).Port);
        folder.Delete(recursive: true);
    }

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
            OnFault = _ => { },
        };
        GameServer.Start(options).Dispose();
        var path = Path.Combine(folder.FullName, "server.db");
        var garbled = File.ReadAllBytes(path);
        garbled.AsSpan(garbledFrom).Fill(0x55);
        File.WriteAllBytes(path, garbled);

        Assert.Throws<IOException>(() => GameServer.Start(options));
        GameServer.Start(options with { StartAfreshIfDamaged = true }).Dispose();

        Assert.Equal(garbled, File.ReadAllBytes(Path.Combine(folder.FullName, "damaged-1", "server.db")));
        folder.Delete(recursive: true);
    }
}
