using Npgsql;

namespace RacketRoad.Server.Storage;

/// <summary>
/// Hears the notices of every server on one PostgreSQL database over a connection of its own, and hands them to this
/// server's subscribers. When the connection drops it says so once and listens again as soon as it can.
/// </summary>
internal sealed class PostgresListener : IDisposable
{
    private static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(1);
    private const int KeepAliveSeconds = 10;

    private readonly NpgsqlConnectionStringBuilder settings;
    private readonly Bulletin bulletin;
    private readonly Action<string> onFault;
    private readonly CancellationTokenSource stopping = new();
    private readonly Task listening;

    /// <summary>Listens before it returns, so that no notice committed after the start is missed.</summary>
    public PostgresListener(NpgsqlConnectionStringBuilder shared, Bulletin bulletin, Action<string> onFault)
    {
        settings = new NpgsqlConnectionStringBuilder(shared.ConnectionString)
        {
            Pooling = false,
            KeepAlive = KeepAliveSeconds,
        };
        this.bulletin = bulletin;
        this.onFault = onFault;
        var first = Listen();
        listening = Task.Run(() => Loop(first));
    }

    public void Dispose()
    {
        stopping.Cancel();
        listening.Wait();
        stopping.Dispose();
    }

    // Off the caller's thread, whose synchronisation context could not run while we block it.
    private NpgsqlConnection Listen() => Task.Run(() => ListenAsync(CancellationToken.None)).GetAwaiter().GetResult();

    private async Task<NpgsqlConnection> ListenAsync(CancellationToken cancel)
    {
        var connection = new NpgsqlConnection(settings.ConnectionString);
        try
        {
            await connection.OpenAsync(cancel);
            connection.Notification += (_, notice) => bulletin.Deliver(notice.Payload);
            await using var command = new NpgsqlCommand($"LISTEN {Dialect.PostgresChannel}", connection);
            await command.ExecuteNonQueryAsync(cancel);
            return connection;
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    private async Task Loop(NpgsqlConnection? connection)
    {
        var paused = false;
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                connection ??= await ListenAsync(stopping.Token);
                if (paused)
                    onFault("Notices from the other servers are heard again.");
                paused = false;
                while (true)
                    await connection.WaitAsync(stopping.Token);
            }
            catch (OperationCanceledException) when (stopping.IsCancellationRequested)
            {
                break;
            }
            catch (Exception failure)
            {
                if (!paused)
                    onFault(
                        $"Notices from the other servers are not heard until the database is back: {Dialect.Explain(failure)}"
                    );
                paused = true;
                if (connection is not null)
                    await connection.DisposeAsync();
                connection = null;
                try
                {
                    await Task.Delay(RetryAfter, stopping.Token);
                }
                catch (OperationCanceledException)
                {
                    break;
                }
            }
        }
        if (connection is not null)
            await connection.DisposeAsync();
    }
}
