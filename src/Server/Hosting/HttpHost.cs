using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace RacketRoad.Server.Hosting;

/// <summary>
/// Kestrel without the generic host around it: it starts in milliseconds, and leaves the signals
/// and configuration of the process to the game that it may be running inside.
/// </summary>
internal sealed class HttpHost : IHttpApplication<HttpContext>, IDisposable
{
    private const int MaxBodyBytes = 256 * 1024;
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    private readonly KestrelServer kestrel;
    private readonly RequestDelegate serve;
    private readonly Action<string> onFault;

    public HttpHost(IPEndPoint endPoint, RequestDelegate serve, Action<string> onFault)
    {
        this.serve = serve;
        this.onFault = onFault;

        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = MaxBodyBytes;
        options.Listen(endPoint, listener => listener.Protocols = HttpProtocols.Http1);
        var sockets = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions()),
            NullLoggerFactory.Instance
        );
        kestrel = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);

        // Off the caller's thread, whose synchronisation context could not run while we block it.
        Task.Run(() => kestrel.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
        Address = kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
    }

    public string Address { get; }

    public void Dispose()
    {
        using var grace = new CancellationTokenSource(StopGrace);
        Task.Run(() => kestrel.StopAsync(grace.Token)).GetAwaiter().GetResult();
        kestrel.Dispose();
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features);

    Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context) => serve(context);

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? failure)
    {
        // A cut or oversized body is the sender's fault, and Kestrel has already answered it with a 4xx.
        if (failure is not (null or IOException or OperationCanceledException))
            onFault($"A request failed: {Database.Explain(failure)}");
    }
}
