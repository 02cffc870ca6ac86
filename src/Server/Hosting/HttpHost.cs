using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace RacketRoad.Server.Hosting;

/// <summary>
/// Kestrel in the smallest web host: no configuration, logging or middleware of its own, so that it starts in
/// milliseconds and leaves the signals and settings of the process to the game that it may be running inside. Given a
/// certificate, it speaks HTTPS only.
/// </summary>
internal sealed class HttpHost : IDisposable
{
    private const int MaxBodyBytes = 256 * 1024;
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    private readonly WebApplication app;

    public HttpHost(
        IPEndPoint endPoint,
        RequestDelegate serve,
        Action<string> onFault,
        X509Certificate2? certificate = null
    )
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseKestrelCore();
        if (certificate is not null)
            builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(options =>
        {
            options.AddServerHeader = false;
            options.Limits.MaxRequestBodySize = MaxBodyBytes;
            options.Listen(
                endPoint,
                listener =>
                {
                    listener.Protocols = HttpProtocols.Http1;
                    if (certificate is not null)
                        listener.UseHttps(certificate);
                }
            );
        });
        app = builder.Build();
        app.Run(async context =>
        {
            try
            {
                await serve(context);
            }
            // A cut or oversized body is the sender's fault, and Kestrel answers it with a 4xx.
            catch (Exception failure) when (failure is not (IOException or OperationCanceledException))
            {
                onFault($"A request failed: {Database.Explain(failure)}");
                throw;
            }
        });

        // Off the caller's thread, whose synchronisation context could not run while we block it.
        try
        {
            Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        }
        catch
        {
            Task.Run(() => app.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            throw;
        }
        Address = app
            .Services.GetRequiredService<IServer>()
            .Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.Single();
    }

    /// <summary>The base address, such as "https://127.0.0.1:8020".</summary>
    public string Address { get; }

    public void Dispose()
    {
        using var grace = new CancellationTokenSource(StopGrace);
        Task.Run(async () =>
            {
                await app.StopAsync(grace.Token);
                await app.DisposeAsync();
            })
            .GetAwaiter()
            .GetResult();
    }

    /// <summary>A host that neither hears the process's signals nor stops it: whoever started the server stops it.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
