using System.Net;
using System.Security.Cryptography.X509Certificates;

namespace RacketRoad.Server;

/// <summary>Where a <see cref="GameServer"/> listens and keeps its data.</summary>
public sealed record ServerOptions
{
    /// <summary>The name of the SQLite database's file in <see cref="DataFolder"/>.</summary>
    public const string SqliteFile = Storage.SqliteDatabase.FileName;

    /// <summary>The folder of the SQLite database; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// A PostgreSQL connection string, for a database that several servers may share; none keeps the SQLite database
    /// in <see cref="DataFolder"/>.
    /// </summary>
    public string? Database { get; init; }

    /// <summary>Loopback by default: a server for others listens on an address that they reach.</summary>
    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>
    /// Balancers in front of the server. A request that comes through one is counted against the address that the
    /// balancer names last in X-Forwarded-For; that header is believed from nobody else.
    /// </summary>
    public IReadOnlyList<IPAddress> Proxies { get; init; } = [];

    /// <summary>
    /// Holds each client address to an allowance of sign-ins, refused requests and error reports, as a server shared by
    /// many players must. The built-in server of one player's game has nobody to share with.
    /// </summary>
    public bool LimitsPerAddress { get; init; }

    /// <summary>
    /// The certificate, with its private key, that the game's port serves HTTPS with, so that the session secret and
    /// the players' requests do not cross the network in clear; none serves plain HTTP.
    /// </summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>
    /// Tells in each reply's Server-Timing header where the request's time went (the waits for the database's threads,
    /// its transactions and their tries, the costly work and its wait), so that a load test can trace a slow request.
    /// The players' games need none of it.
    /// </summary>
    public bool TellsTiming { get; init; }

    /// <summary>Zero takes any free port.</summary>
    public int Port { get; init; } = Wire.DefaultPort;

    /// <summary>The port of the unions' chat. Zero takes any free port.</summary>
    public int ChatPort { get; init; } = DefaultChatPort;

    public const int DefaultChatPort = 8080;

    /// <summary>How long a chat connection may say nothing, not even a heartbeat, before it is closed.</summary>
    public TimeSpan ChatIdleLimit { get; init; } = Chat.ChatServer.DefaultIdleLimit;

    /// <summary>
    /// The port of the health check and the counts, for a balancer and an operator's scraper; none serves neither.
    /// Zero takes any free port. They are on a port of their own so that it need not be open to the players.
    /// </summary>
    public int? MonitoringPort { get; init; }

    /// <summary>Takes any free port, instead of failing, when <see cref="Port"/> or <see cref="ChatPort"/> is in use.</summary>
    public bool AnyPortIfTaken { get; init; }

    /// <summary>Sets a damaged database aside, instead of failing. For one player, whose progress is in the game's own save.</summary>
    public bool StartAfreshIfDamaged { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public TableSet Tables { get; init; } = ConfigManager.Shipped;

    /// <summary>
    /// Deals each arena challenge's seed. None deals an unforeseeable one, as a server for players must; a bench that
    /// times one fight round after round pins it here, which no command line or request can.
    /// </summary>
    public Func<int>? ArenaSeeds { get; init; }

    public CipherSettings Cipher { get; init; } = new();

    /// <summary>Told of every request that failed through a fault of the server. Called on any thread.</summary>
    public Action<string> OnFault { get; init; } = Console.Error.WriteLine;
}
