using System.CommandLine;
using System.Net;
using System.Net.Sockets;

namespace RacketRoad.Server;

/// <summary>Runs the server on its own, for several players.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder that holds the database.",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var listen = new Option<string>("--listen")
        {
            Description = "The IP address to listen on; 0.0.0.0 admits other machines. For trusted networks only.",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        var port = new Option<ushort>("--port")
        {
            Description = "The port to listen on; 0 takes any free one.",
            DefaultValueFactory = _ => Wire.DefaultPort,
        };

        var command = new RootCommand("The Racket Road game server.") { data, listen, port };
        command.SetAction(
            (given, stop) =>
                IPAddress.TryParse(given.GetValue(listen), out var address)
                    ? Serve(given.GetRequiredValue(data), address, given.GetValue(port), stop)
                    : Task.FromResult(Fail("--listen takes an IP address."))
        );
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> Serve(string folder, IPAddress listen, int port, CancellationToken stop)
    {
        try
        {
            using var server = GameServer.Start(
                new()
                {
                    DataFolder = folder,
                    Listen = listen,
                    Port = port,
                }
            );
            Console.WriteLine($"Serving at {server.Address} from {folder}. Press Ctrl+C to stop.");
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or SocketException or ConfigException)
        {
            return Fail(failure.Message);
        }
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine($"The server could not start. {reason}");
        return 1;
    }

    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "RacketRoadServer"
        );
}
