using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using RacketRoad.Tables;

namespace RacketRoad.Playtest.Load;

/// <summary>
/// The subcommand "serve-load": scripted players against server processes on loopback for a while, with the
/// throughput, the latencies, the errors and the writes lost in its last line.
/// </summary>
public sealed class ServeLoadCommand : Command
{
    private readonly Option<int> clients = new("--clients")
    {
        Description = "Players playing at once.",
        HelpName = "N",
        DefaultValueFactory = _ => 50,
    };
    private readonly Option<int> seconds = new("--seconds")
    {
        Description = "How long they play.",
        HelpName = "S",
        DefaultValueFactory = _ => 20,
    };
    private readonly Option<int> instances = new("--instances")
    {
        Description = "Server processes, sharing the database of --database; one without it.",
        HelpName = "K",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<string> database = new("--database")
    {
        Description = "The servers' database connection; without it one server keeps its own file.",
        HelpName = "CONNECTION",
    };
    private readonly Option<bool> killOne = new("--kill-one")
    {
        Description = "Kills one of two or more instances midway; the players carry on with the others.",
    };

    public ServeLoadCommand()
        : base("serve-load", "Plays many scripted players against server processes and measures them.")
    {
        Add(clients);
        Add(seconds);
        Add(instances);
        Add(database);
        Add(killOne);
        SetAction(Execute);
    }

    private int Execute(ParseResult given)
    {
        var (count, duration, servers) = (given.GetValue(clients), given.GetValue(seconds), given.GetValue(instances));
        var (connection, kills) = (given.GetValue(database), given.GetValue(killOne));
        if (count < 1 || duration < 1 || servers < 1)
            return Refuse("--clients, --seconds and --instances take numbers from 1.");
        if (servers > 1 && connection is null)
            return Refuse("Several instances share a database: give it with --database.");
        if (kills && servers < 2)
            return Refuse("--kill-one needs two instances or more.");

        var tally = new LoadTally();
        var elapsed = Stopwatch.StartNew();
        try
        {
            Play(
                new ServerFleet(servers, connection, tally.Error),
                count,
                TimeSpan.FromSeconds(duration),
                kills,
                tally
            );
        }
        catch (IOException failure)
        {
            tally.Error(failure.Message);
        }
        var played = Math.Min(elapsed.Elapsed.TotalSeconds, duration);

        foreach (var error in tally.ListErrors())
            Console.Error.WriteLine(error);
        Console.WriteLine(
            JsonSerializer.Serialize(
                new Dictionary<string, object>
                {
                    ["clients"] = count,
                    ["instances"] = servers,
                    ["requests"] = tally.Requests,
                    ["per_second"] = Math.Round(tally.Requests / played, 1),
                    ["p50_ms"] = Math.Round(tally.Percentile(0.5), 2),
                    ["p99_ms"] = Math.Round(tally.Percentile(0.99), 2),
                    ["errors"] = tally.Errors,
                    ["lost"] = tally.Lost,
                }
            )
        );
        return tally.Errors == 0 ? 0 : 1;
    }

    private static void Play(ServerFleet fleet, int count, TimeSpan duration, bool kills, LoadTally tally)
    {
        using var _ = fleet;
        var run = Guid.NewGuid().ToString("N")[..8];
        var players = Enumerable
            .Range(0, count)
            .Select(index => new LoadClient(index, run, fleet, tally, ConfigManager.Shipped))
            .ToList();
        using var stop = new CancellationTokenSource(duration);
        var playing = players.Select(player => Task.Run(() => player.Play(stop.Token))).ToArray();
        if (kills)
        {
            stop.Token.WaitHandle.WaitOne(duration / 2);
            fleet.KillOne();
        }
        Task.WaitAll(playing);

        tally.IsMeasuring = false;
        Task.WaitAll([.. players.Select(player => Task.Run(player.Check))]);
        players.ForEach(player => player.Dispose());
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 2;
    }
}
