/*
 * Turns the command line into ServerOptions, starts a GameServer and holds the process open until
 * a stop signal. Main declares the options and checks what their types cannot, then hands over to
 * Serve, which owns the server from start to disposal. Expected failures on the way pass through
 * Fail, which prints one line and gives exit code 1. A stop by signal gives 0.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography.X509Certificates;
using RacketRoad.Server.Hosting;

namespace RacketRoad.Server;

/// <summary>Runs the server on its own, for several players.</summary>
internal static class Program
{
    /// <summary>
    /// Consulted by the options' default factories, so a value on the command line wins over the
    /// variable.
    /// </summary>
    private const string DatabaseVariable = "RACKETROAD_DATABASE";
    private const string CertificateVariable = "RACKETROAD_CERTIFICATE";
    private const string CertificateKeyVariable = "RACKETROAD_CERTIFICATE_KEY";

    private static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder that holds the database.",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var listen = new Option<string>("--listen")
        {
            Description = "The IP address to listen on; 0.0.0.0 admits other machines.",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        var database = new Option<string?>("--database")
        {
            Description =
                $"A PostgreSQL connection string, such as \"Host=db;Username=road;Password=secret;Database=road\", for a database that several servers may share; without it, SQLite in --data. {DatabaseVariable} may give it instead, out of sight of other users of the machine.",
            DefaultValueFactory = _ => Variable(DatabaseVariable),
        };
        // As a ushort, the value is held to 0 to 65535 by the parser, before the action runs.
        var port = new Option<ushort>("--port")
        {
            Description = "The port to listen on; 0 takes any free one.",
            DefaultValueFactory = _ => Wire.DefaultPort,
        };

        var chatPort = new Option<ushort>("--chat-port")
        {
            Description = "The port of the unions' chat, on the same address; 0 takes any free one.",
            DefaultValueFactory = _ => ServerOptions.DefaultChatPort,
        };

        // Kept as text here and parsed in the action, so that a bad address gets this program's
        // own message.
        var proxy = new Option<string[]>("--proxy")
        {
            Description =
                "The IP address of a balancer in front of the server, which names each player's address in X-Forwarded-For. May be given more than once.",
        };

        var clockFile = new Option<string?>("--clock-file")
        {
            Description =
                "A file whose Unix time in seconds the server takes as now, read at every request: for tests that move the days on. Without it, the machine's clock.",
        };

        // Nullable and without a default, so that leaving it out (null) differs from giving 0.
        var monitoring = new Option<ushort?>("--monitoring-port")
        {
            Description =
                "A port of its own for the balancer's health check (/health) and the counts in Prometheus' text form (/metrics); without it, neither is served.",
        };

        var certificate = new Option<string?>("--certificate")
        {
            Description =
                $"A PEM file of the certificate (and its chain) to serve HTTPS with, for players who reach the server across a network that others share; without it, plain HTTP. {CertificateVariable} may give it instead.",
            DefaultValueFactory = _ => Variable(CertificateVariable),
        };
        var certificateKey = new Option<string?>("--certificate-key")
        {
            Description =
                $"The PEM file of the certificate's private key, when --certificate does not hold it. {CertificateKeyVariable} may give it instead.",
            DefaultValueFactory = _ => Variable(CertificateKeyVariable),
        };

        var timing = new Option<bool>("--server-timing")
        {
            Description =
                "Tells in each reply's Server-Timing header where the request's time went, for load tests that trace slow requests.",
        };

        // An option is recognised only if it is listed here. A new one must be declared, added to
        // this list and read in the action below.
        var command = new RootCommand("The Racket Road game server.")
        {
            data,
            database,
            listen,
            port,
            chatPort,
            proxy,
            clockFile,
            monitoring,
            certificate,
            certificateKey,
            timing,
        };
        // Runs only when parsing succeeded and no built-in option such as --help took over. The
        // number it returns becomes the exit code.
        command.SetAction(given =>
        {
            if (!IPAddress.TryParse(given.GetValue(listen), out var address))
                return Fail("--listen takes an IP address.");
            List<IPAddress> proxies = [];
            // The fallback covers a command line without --proxy, which leaves the list empty. One
            // bad address stops the start instead of being skipped.
            foreach (var text in given.GetValue(proxy) ?? [])
            {
                if (!IPAddress.TryParse(text, out var balancer))
                    return Fail("--proxy takes an IP address.");
                proxies.Add(balancer);
            }
            X509Certificate2? served = null;
            // The file may come from the option or its variable. A key without a certificate is
            // refused below, whichever of the two named it, since the server would otherwise run
            // on plain HTTP unnoticed.
            if (given.GetValue(certificate) is { } certificateFile)
            {
                try
                {
                    served = ServerCertificate.FromPemFiles(certificateFile, given.GetValue(certificateKey));
                }
                catch (IOException failure)
                {
                    return Fail(failure.Message);
                }
            }
            else if (given.GetValue(certificateKey) is not null)
                return Fail("--certificate-key needs --certificate.");
            // The limits per address are on for every start from here, which gives the router its
            // Gate. Behind a balancer, Proxies must name it, or all players would be counted under
            // the balancer's one address.
            return Serve(
                new()
                {
                    DataFolder = given.GetRequiredValue(data),
                    Database = given.GetValue(database),
                    Listen = address,
                    Port = given.GetValue(port),
                    ChatPort = given.GetValue(chatPort),
                    Proxies = proxies,
                    LimitsPerAddress = true,
                    MonitoringPort = given.GetValue(monitoring),
                    Clock = given.GetValue(clockFile) is { } path ? new FileClock(path) : TimeProvider.System,
                    Certificate = served,
                    TellsTiming = given.GetValue(timing),
                }
            );
        });
        // Invoke runs the action, or prints the parser's errors, and returns the exit code.
        return command.Parse(args).Invoke();
    }

    private static int Serve(ServerOptions options)
    {
        // The try covers the start and the whole run. Only the kinds named in the filter become a
        // one-line message; any other exception passes on with its stack trace.
        try
        {
            // Disposed when the method leaves this block, either after the stop signal or on an
            // exception.
            using var server = GameServer.Start(options);
            Console.WriteLine(
                $"Serving at {server.Address}. {server.DatabaseName} keeps the players. Press Ctrl+C to stop."
            );
            // Read from the server, since with --chat-port 0 the options hold only the 0 and not
            // the port taken.
            Console.WriteLine($"Chat on port {server.ChatPort}.");
            if (server.MonitoringAddress is { } monitoring)
                Console.WriteLine($"Health at {monitoring}/health, counts at {monitoring}/metrics.");
            // Blocks this thread; returning earlier would dispose the server at once.
            WaitForStopSignal();
            return 0;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or SocketException or ConfigException)
        {
            return Fail(failure.Message);
        }
    }

    private static void WaitForStopSignal()
    {
        var stopped = new TaskCompletionSource();
        // Both registrations last until the wait ends, so they are gone by the time the server is
        // disposed.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stopped.Task.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancels the default handling, which would end the process before Serve could dispose
            // the server.
            signal.Cancel = true;
            // Try, because a second signal may come before the wait has ended, and SetResult would
            // throw on it.
            stopped.TrySetResult();
        }
    }

    /// <summary>
    /// A variable that is set but empty counts as not set, so an empty certificate variable means
    /// plain HTTP, not a file without a name.
    /// </summary>
    private static string? Variable(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } given ? given : null;

    /// <summary>
    /// Writes to standard error, apart from the serving messages, and returns the exit code so that
    /// callers can end with it directly.
    /// </summary>
    private static int Fail(string reason)
    {
        Console.Error.WriteLine($"The server could not start. {reason}");
        return 1;
    }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet. Without it the result
    /// would be empty there, and the combined path would fall relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "RacketRoadServer"
        );
}
