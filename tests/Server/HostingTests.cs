/*
 * Sends a server malformed bodies, broken HTTP, simultaneous sign-ins and error reports, and
 * checks the answers and what the database then holds. xUnit builds a new instance for each case,
 * so each has its own server, and the row counts cover that case alone; Dispose ends it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Google.Protobuf;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Server;

public abstract class HostingTests(Engine engine) : IDisposable
{
    private readonly TestServer server = new(engine);

    public void Dispose() => server.Dispose();

    public sealed class OnSqlite() : HostingTests(Engine.Sqlite);

    public sealed class OnPostgres() : HostingTests(Engine.Postgres);

    [SkippableFact]
    public void A_malformed_request_gets_a_code_and_changes_nothing()
    {
        byte[] Pack(RouterMap route, IMessage message) => Wire.PackRequest(route, message.ToByteArray(), server.Cipher);
        // Cut to two bytes, this body still passes the route check but lacks its message; without
        // its last byte it fails to decrypt. Sent whole at the end, it shows that the server still
        // works.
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

        // The second sequence is lazy, so the requests go out one by one during the comparison, in
        // the order of the cases.
        Assert.Equal(
            cases.Select(one => one.Code),
            cases.Select(one => server.Send<CommonResponse>(one.Body).ErrorCode)
        );
        Assert.Equal(0L, server.Stored("SELECT count(*) FROM players"));
        Assert.Equal(ErrorCode.Success, server.Send<CommonResponse>(login).ErrorCode);
    }

    /// <summary>
    /// A null status means that no reply is read: the client promises 50 bytes, sends 3 and hangs
    /// up. The sign-in after it is then the only check.
    /// </summary>
    [SkippableTheory]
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

    [SkippableFact]
    public void Simultaneous_first_sign_ins_of_one_device_make_one_account()
    {
        // Eight sign-ins run up to four at a time, and ToList waits for them.
        var uids = Enumerable
            .Range(0, 8)
            .AsParallel()
            .WithDegreeOfParallelism(4)
            .Select(_ => server.SignIn("device").Reply.CommonUpdate.Player.Uid)
            .ToList();
        Assert.Single(uids.Distinct());
        // One welcome mail shows that the account was set up once, which equal uids alone would
        // not prove.
        Assert.Equal(1L, server.Stored("SELECT count(*) FROM mails"));
    }

    [SkippableFact]
    public void Error_reports_are_kept_when_they_are_json()
    {
        Assert.Equal(HttpStatusCode.BadRequest, server.Post(Wire.ReportPath, [0xFF, 1]).Status);
        Assert.Equal(HttpStatusCode.OK, server.Post(Wire.ReportPath, [.. """{"event_id":"1001001"}"""u8]).Status);
        // Parsed rather than compared as text, so the test does not depend on how an engine lays
        // out stored JSON.
        var kept = (string)server.Stored("SELECT report FROM error_reports")!;
        Assert.Equal("1001001", JsonDocument.Parse(kept).RootElement.GetProperty("event_id").GetString());
    }
}
