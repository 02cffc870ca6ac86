/*
 * Signs in and raises a level over HTTPS, then shows that a client without trust in the
 * certificate, or one speaking plain HTTP, gets no account. The constructor makes a self-signed
 * certificate, writes it and its key as PEM files, reads them back through
 * ServerCertificate.FromPemFiles and starts the server with the result. Login, Post and Reply
 * pack, send and unpack the messages. The second test gives the loader a certificate without a
 * key, and then a missing file.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Google.Protobuf;
using RacketRoad.Protocol;
using RacketRoad.Server.Hosting;

namespace RacketRoad.Tests.Server;

/// <summary>The game's port over HTTPS, with a certificate of the test's own making, read as an operator gives it.</summary>
public sealed class HttpsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("racket-road-certificate-");
    private readonly X509Certificate2 certificate;
    private readonly TestServer server;

    public HttpsTests()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Valid from yesterday to tomorrow, so the present lies well inside. It is disposed with
        // its key when the constructor ends; the field holds the one read back from the files.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var (certificateFile, keyFile) = (
            Path.Combine(folder.FullName, "cert.pem"),
            Path.Combine(folder.FullName, "key.pem")
        );
        File.WriteAllText(certificateFile, made.ExportCertificatePem());
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());

        certificate = ServerCertificate.FromPemFiles(certificateFile, keyFile);
        // The lambda reads the certificate field, so the field must be set before the server is
        // built.
        server = new TestServer(Engine.Sqlite, options => options with { Certificate = certificate });
    }

    public void Dispose()
    {
        // The server goes first, because it still uses the certificate.
        server.Dispose();
        certificate.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_game_that_trusts_the_certificate_signs_in_and_is_answered_over_https_alone()
    {
        Assert.Equal("https", server.Address.Scheme);
        // A self-signed certificate fails the default check, so this client accepts just the one
        // with the expected thumbprint.
        using var trusting = new HttpClient(
            new HttpClientHandler
            {
                ServerCertificateCustomValidationCallback = (_, given, _, _) =>
                    given?.Thumbprint == certificate.Thumbprint,
            }
        );

        var signIn = await Post(trusting, server.Address, Login("device"), session: null);
        var secret = Assert.Single(signIn.Headers.GetValues(Wire.SessionHeader));
        var player = Reply<CommonResponse>(await signIn.Content.ReadAsByteArrayAsync()).CommonUpdate.Player;
        var level = Wire.PackRequest(
            RouterMap.UpgradeLevel,
            new UpgradeLevelRequest
            {
                CommonRequest = new() { Uid = player.Uid },
                Level = 2,
            }.ToByteArray(),
            server.Cipher
        );
        var proven = await Post(trusting, server.Address, level, secret);
        Assert.Equal(ErrorCode.Success, Reply<CommonResponse>(await proven.Content.ReadAsByteArrayAsync()).ErrorCode);
        Assert.Equal(2L, server.Stored("SELECT level FROM players"));

        // A certificate that the game does not trust is refused, and nothing is answered in clear.
        using var wary = new HttpClient();
        // The default validation breaks off the handshake, so the sign-in itself is not sent.
        await Assert.ThrowsAsync<HttpRequestException>(() => Post(wary, server.Address, Login("other"), null));
        // Only the scheme changes; the host and port stay, so clear HTTP meets the TLS port.
        var plain = new UriBuilder(server.Address) { Scheme = "http" }.Uri;
        var clear = await Record.ExceptionAsync(async () =>
            Assert.NotEqual(HttpStatusCode.OK, (await Post(wary, plain, Login("other"), null)).StatusCode)
        );
        // A dropped connection and a status other than OK both pass. A failed NotEqual is recorded
        // too, but it is no HttpRequestException and so fails here.
        Assert.True(clear is null or HttpRequestException, $"{clear}");
        Assert.Equal(1L, server.Stored("SELECT count(*) FROM players"));
    }

    [Fact]
    public void A_certificate_without_its_key_is_refused_in_words()
    {
        var lone = Path.Combine(folder.FullName, "lone.pem");
        File.WriteAllText(lone, certificate.ExportCertificatePem());
        Assert.Contains("certificate", ServerCertificateFails(lone).Message, StringComparison.OrdinalIgnoreCase);
        Assert.IsType<FileNotFoundException>(ServerCertificateFails(Path.Combine(folder.FullName, "none.pem")));

        // Accepts subclasses of IOException, which the missing file needs, as
        // FileNotFoundException is one.
        static IOException ServerCertificateFails(string file) =>
            Assert.IsAssignableFrom<IOException>(Record.Exception(() => ServerCertificate.FromPemFiles(file, null)));
    }

    private byte[] Login(string device) =>
        Wire.PackRequest(
            RouterMap.Login,
            new LoginRequest { CommonRequest = new(), LocalId = device }.ToByteArray(),
            server.Cipher
        );

    private T Reply<T>(byte[] body)
        where T : IMessage<T>, new() => Wire.UnpackReply<T>(body, server.Cipher);

    private static async Task<HttpResponseMessage> Post(HttpClient client, Uri address, byte[] body, string? session)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, Wire.RequestPath))
        {
            Content = new ByteArrayContent(body),
        };
        // Without a session no header is sent, as at a first sign-in.
        if (session is not null)
            request.Headers.Add(Wire.SessionHeader, session);
        return await client.SendAsync(request);
    }
}
