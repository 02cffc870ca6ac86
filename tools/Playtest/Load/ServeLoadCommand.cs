/*
 * Runs a load test from the command line and reports it as one line of JSON on standard output,
 * with errors on standard error. Execute checks the options, hands a new fleet of servers to Play,
 * then prints what the shared LoadTally gathered. Play first enrols the extra players with the
 * tally's measuring switched off, then runs all the loops under one timed token, and may kill an
 * instance or stop the database meanwhile. Once the loops have ended it reads the servers' counts
 * before it lets the players check for lost writes, so that the checks stay out of the figures.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using RacketRoad.Protocol;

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
    private readonly Option<string> stopDatabase = new("--stop-database")
    {
        Description =
            "A shell command that stops the database midway; --start-database starts it again a few seconds later. Refusals meanwhile are counted apart, and must end once it is back.",
        HelpName = "COMMAND",
    };
    private readonly Option<string> startDatabase = new("--start-database")
    {
        Description = "The shell command that starts the database again after --stop-database.",
        HelpName = "COMMAND",
    };
    /// <summary>
    /// These players never play during the run: they are enrolled, then disposed, and only what
    /// they saved on the servers takes part.
    /// </summary>
    private readonly Option<int> arena = new("--arena")
    {
        Description = "Players besides, each signed in with a defence team saved before the run, who fill the arena.",
        HelpName = "N",
        DefaultValueFactory = _ => 0,
    };

    private readonly Option<int> chatting = new("--chat")
    {
        Description =
            "Players besides, who join open unions before the run and chat on the instances in turn; each must hear every line of its union, in order, once.",
        HelpName = "N",
        DefaultValueFactory = _ => 0,
    };

    private readonly Option<int> brawling = new("--brawlers")
    {
        Description =
            "Players besides, each with a full convoy saved before the run, who only challenge the strongest rival of their pool with it and report, one fight after another: a stream of long replays.",
        HelpName = "N",
        DefaultValueFactory = _ => 0,
    };

    /// <summary>
    /// How long the players' fights last by default: the quickest arena fights that a game plays take about 15 s at its
    /// normal speed, and its fastest speed, x2, halves that. A game reports a result no sooner, while a player who
    /// reported at once would ask the servers for a replay every few requests, more than any crowd of games asks.
    /// </summary>
    private const double QuickestFightSeconds = 7.5;

    /// <summary>
    /// Only the players of --clients are given this time; brawlers and talkers are built without
    /// it.
    /// </summary>
    private readonly Option<double> fightSeconds = new("--fight-seconds")
    {
        Description =
            "How long each player's quickest arena fight lasts before it reports the result, as a game playing it at x2 would, the others up to four times as long; 0 reports at once.",
        HelpName = "S",
        DefaultValueFactory = _ => QuickestFightSeconds,
    };

    /// <summary>A talker's pace: a line a second, much faster than people type, so that many meet in a group.</summary>
    private static readonly TimeSpan BetweenLines = TimeSpan.FromSeconds(1);

    /// <summary>How long the pushes may take to arrive after the run.</summary>
    private static readonly TimeSpan ChatPatience = TimeSpan.FromSeconds(20);

    /// <summary>How long the database stays away, and how long the servers may take to find it again once it is back.</summary>
    private static readonly TimeSpan Outage = TimeSpan.FromSeconds(3),
        Recovery = TimeSpan.FromSeconds(5);

    /// <summary>The routes whose latency is given apart: the sign-in, the challenge and the result that is replayed.</summary>
    private static readonly RouterMap[] MeasuredRoutes =
    [
        RouterMap.Login,
        RouterMap.ArenaGetTeamInfo,
        RouterMap.ArenaEndBattle,
    ];

    /// <summary>The players filling the arena who sign in at once before the run.</summary>
    private const int EnlistingAtOnce = 16;

    public ServeLoadCommand()
        : base("serve-load", "Plays many scripted players against server processes and measures them.")
    {
        Add(clients);
        Add(seconds);
        Add(instances);
        Add(database);
        Add(killOne);
        Add(stopDatabase);
        Add(startDatabase);
        Add(arena);
        Add(chatting);
        Add(brawling);
        Add(fightSeconds);
        // The number that Execute returns becomes the exit code: 0 for a run without errors, 1 for
        // one with errors, 2 for options refused.
        SetAction(Execute);
    }

    private int Execute(ParseResult given)
    {
        var (count, duration, servers) = (given.GetValue(clients), given.GetValue(seconds), given.GetValue(instances));
        var (connection, kills, filling) = (given.GetValue(database), given.GetValue(killOne), given.GetValue(arena));
        var talkers = given.GetValue(chatting);
        var brawlers = given.GetValue(brawling);
        var fightTime = given.GetValue(fightSeconds);
        var outage = (Stop: given.GetValue(stopDatabase), Start: given.GetValue(startDatabase));
        // The checks run before any server is started, so a refusal leaves nothing to clean up.
        if (count < 1 || duration < 1 || servers < 1)
            return Refuse("--clients, --seconds and --instances take numbers from 1.");
        // The negated comparison also refuses NaN, which "fightTime < 0" would let through and
        // TimeSpan.FromSeconds would then throw on.
        if (filling < 0 || talkers < 0 || brawlers < 0 || !(fightTime >= 0))
            return Refuse("--arena, --chat, --brawlers and --fight-seconds take numbers from 0.");
        // A player's requests go to whichever instance the fleet gives next, so instances that
        // each kept their own data would look as if they lost writes.
        if (servers > 1 && connection is null)
            return Refuse("Several instances share a database: give it with --database.");
        if (kills && servers < 2)
            return Refuse("--kill-one needs two instances or more.");
        // The first half refuses one command without the other. The second applies when both are
        // given: there must be a database apart from the server to stop, and a kill would mix a
        // second failure into the same run.
        if ((outage.Stop is null) != (outage.Start is null) || outage.Stop is not null && (connection is null || kills))
            return Refuse("--stop-database and --start-database go together, with --database and without --kill-one.");

        // Both are made outside the try, so that what was counted before a failure can still be
        // reported after it.
        var tally = new LoadTally();
        var elapsed = new Stopwatch();
        try
        {
            // The fleet is built inside the try, so an IOException while it starts is handled like
            // one during the run. Play disposes the fleet. The checks above ensure that Start is
            // set whenever Stop is, which is what "outage!" relies on.
            Play(
                new ServerFleet(servers, connection, tally.Error),
                count,
                filling,
                talkers,
                brawlers,
                TimeSpan.FromSeconds(fightTime),
                TimeSpan.FromSeconds(duration),
                kills,
                outage.Stop is null ? null : outage!,
                tally,
                elapsed
            );
        }
        catch (IOException failure)
        {
            // The failure goes into the tally instead of ending the command, so the line of JSON
            // is still printed.
            tally.Error(failure.Message);
        }
        // The stopwatch is never stopped and also runs through the checks, hence the cap: 20 s of
        // play and 6 s of checks read as 26 and count as 20. A run that broke off after 8 s counts
        // as 8, and one that failed before the clock started as 0, which per_second guards
        // against.
        var played = Math.Min(elapsed.Elapsed.TotalSeconds, duration);

        foreach (var error in tally.ListErrors())
            Console.Error.WriteLine(error);
        foreach (var refusal in tally.ListExcused())
            Console.Error.WriteLine($"while the database was away: {refusal}");
        // This must stay the last line on standard output, for whoever parses it. The figure
        // server_cpu_us spreads the servers' whole processor time over the measured requests: 3 s
        // over 10,000 requests gives 300.
        Console.WriteLine(
            JsonSerializer.Serialize(
                new Dictionary<string, object>
                {
                    ["clients"] = count,
                    ["instances"] = servers,
                    ["requests"] = tally.Requests,
                    ["per_second"] = played > 0 ? Math.Round(tally.Requests / played, 1) : 0,
                    ["p50_ms"] = Math.Round(tally.Percentile(0.5), 2),
                    ["p99_ms"] = Math.Round(tally.Percentile(0.99), 2),
                    ["server_cpu_us"] =
                        tally.Requests > 0 ? Math.Round(tally.ServerTime.TotalMicroseconds / tally.Requests) : 0,
                    ["replays"] = tally.Replays,
                    ["replay_wait_ms"] = tally.Replaying?.WaitMs ?? 0,
                    ["replay_wait_p99_under_ms"] = tally.Replaying?.WaitP99UnderMs ?? 0,
                    ["replay_cpu_ms"] = tally.Replaying?.ReplayMs ?? 0,
                    ["routes"] = MeasuredRoutes.ToDictionary(
                        route => $"{route}",
                        route => new Dictionary<string, double>
                        {
                            ["requests"] = tally.RequestsOf(route),
                            ["p50_ms"] = Math.Round(tally.Percentile(route, 0.5), 2),
                            ["p99_ms"] = Math.Round(tally.Percentile(route, 0.99), 2),
                        }
                    ),
                    ["errors"] = tally.Errors,
                    ["lost"] = tally.Lost,
                    ["hung"] = tally.Hung,
                    ["slow"] = tally.Slow(),
                    ["retried"] = tally.Retried ?? [],
                    ["outage_refusals"] = tally.Excused,
                    ["chat_lines"] = tally.ChatLines,
                    ["chat_heard"] = tally.ChatHeard,
                }
            )
        );
        // Lost writes and hung requests fail the run too, since the tally adds a line to its
        // errors for each; excused refusals do not.
        return tally.Errors == 0 ? 0 : 1;
    }

    private static void Play(
        ServerFleet fleet,
        int count,
        int filling,
        int talkers,
        int brawlers,
        TimeSpan fightTime,
        TimeSpan duration,
        bool kills,
        (string Stop, string Start)? outage,
        LoadTally tally,
        Stopwatch elapsed
    )
    {
        // Disposes the fleet however Play ends, by an exception too, and not before the checks
        // below have read from it.
        using var _ = fleet;
        // Eight hex digits that go into every device name, so that a database kept from an earlier
        // run meets new players rather than old ones with progress.
        var run = Guid.NewGuid().ToString("N")[..8];
        // Each group takes the indexes after the previous one's, because an index decides a
        // client's device name and loopback address. With 50 players, 10 filling the arena, 4
        // talkers and 2 brawlers, they get 0–49, 50–59, 60–63 and 64–65.
        Enlist(fleet, count, filling, run, tally);
        var chatters = JoinChats(fleet, count + filling, talkers, run, tally);
        var fighters = EnlistBrawlers(fleet, count + filling + talkers, brawlers, run, tally);
        // Read after the enrolling, so that the difference taken at the end leaves out what the
        // servers spent on it.
        var spentBefore = fleet.ProcessorTime();
        elapsed.Start();
        tally.RunClock.Start();
        // The list matters: a lazy query would build new clients each time it was read, and the
        // ones checked and disposed would not be the ones that played.
        var players = Enumerable
            .Range(0, count)
            .Select(index => new LoadClient(index, run, fleet, tally, ConfigManager.Shipped) { FightTime = fightTime })
            .ToList();
        // The token cancels itself once the duration is over, which ends all the loops and cuts
        // short the waits below.
        using var stop = new CancellationTokenSource(duration);
        // ToArray starts every task here; left lazy, none would run until the wait at the end.
        var playing = players
            .Select(player => Task.Run(() => player.Play(stop.Token)))
            .Concat(chatters.Select(talker => Task.Run(() => talker.Chat(BetweenLines, stop.Token))))
            .Concat(fighters.Select(brawler => Task.Run(() => brawler.Brawl(stop.Token))))
            .ToArray();
        if (kills)
        {
            // Sleeps on this thread while the players go on: for a run of 20 s the kill comes at
            // 10 s.
            stop.Token.WaitHandle.WaitOne(duration / 2);
            // Noted before the kill, so that no request slowed by it is labelled as answered
            // before it.
            tally.KilledAt = tally.RunClock.Elapsed;
            fleet.KillOne();
        }
        // The pattern matches only when an outage was asked for; null skips the block.
        if (outage is var (stopping, starting))
        {
            stop.Token.WaitHandle.WaitOne(duration / 3);
            // Set before the database stops, so that the first refusals are excused already, and
            // cleared only after the servers have had time to reconnect. Lost writes and hung
            // requests count as errors throughout.
            tally.IsExcusing = true;
            Shell(stopping);
            Thread.Sleep(Outage);
            Shell(starting);
            Thread.Sleep(Recovery);
            tally.IsExcusing = false;
            // The outage and recovery take 8 s besides the commands' own time. A run of 10 s
            // starts them at 3.3 s and is over before 11.3 s, so nothing has shown that refusals
            // end. Reported after the excusing is off, or it would be excused itself.
            if (stop.IsCancellationRequested)
                tally.Error("the run ended before the database had been back for long");
        }
        Task.WaitAll(playing);
        tally.ServerTime = fleet.ProcessorTime() - spentBefore;
        var counts = fleet.Counts();
        tally.Replaying = ReplayCounts.Of(counts);
        tally.Retried = DatabaseCounts.Of(counts);

        // Takes the checks' requests out of the latencies and totals; their errors and losses
        // still count.
        tally.IsMeasuring = false;
        CheckChats(chatters, tally);
        Task.WaitAll([.. players.Select(player => Task.Run(player.Check))]);
        players.ForEach(player => player.Dispose());
        fighters.ForEach(brawler => brawler.Dispose());
    }

    /// <summary>Brawlers past the others, each with a full convoy saved, who fight once the run begins.</summary>
    private static List<LoadClient> EnlistBrawlers(ServerFleet fleet, int first, int count, string run, LoadTally tally)
    {
        tally.IsMeasuring = false;
        var brawlers = Enumerable
            .Range(first, count)
            .Select(index => new LoadClient(index, run, fleet, tally, ConfigManager.Shipped))
            .ToList();
        // Blocks until all are enrolled. GetResult rethrows the first exception itself, where Wait
        // would wrap it in an AggregateException that the catch for IOException in Execute would
        // miss.
        Parallel
            .ForEachAsync(
                brawlers,
                new ParallelOptions { MaxDegreeOfParallelism = EnlistingAtOnce },
                async (brawler, _) => await brawler.EnlistBrawler()
            )
            .GetAwaiter()
            .GetResult();
        tally.IsMeasuring = true;
        return brawlers;
    }

    /// <summary>Players past the others who join the open unions of the house and sign in to the chat.</summary>
    private static List<LoadClient> JoinChats(ServerFleet fleet, int first, int count, string run, LoadTally tally)
    {
        // The first talker is used below to list the unions, so there must be one.
        if (count == 0)
            return [];
        tally.IsMeasuring = false;
        var talkers = Enumerable
            .Range(first, count)
            .Select(index => new LoadClient(index, run, fleet, tally, ConfigManager.Shipped))
            .ToList();
        var unions = talkers[0].OpenUnions().GetAwaiter().GetResult();
        // Each tries the unions in the same order, so that they fill in turn and each holds a crowd.
        Parallel
            .ForEachAsync(
                Enumerable.Range(0, talkers.Count),
                new ParallelOptions { MaxDegreeOfParallelism = EnlistingAtOnce },
                async (index, _) => await talkers[index].JoinChat(unions, fleet.ChatOf(index))
            )
            .GetAwaiter()
            .GetResult();
        tally.IsMeasuring = true;
        return talkers;
    }

    /// <summary>
    /// Waits for the pushes to arrive, then holds each talker to having heard every line of its union once, numbered
    /// in turn, and each speaker's lines in the order said.
    /// </summary>
    private static void CheckChats(List<LoadClient> talkers, LoadTally tally)
    {
        if (talkers.Count == 0)
            return;
        var groups = talkers
            .GroupBy(talker => talker.GroupId)
            .ToDictionary(group => group.Key, group => group.ToList());
        // A talker should hear its own lines as well: in a union whose three members said 20, 19
        // and 20 lines, each expects 59.
        int Expected(LoadClient talker) => groups[talker.GroupId].Sum(member => member.Said.Count);
        int TextsHeard(LoadClient talker) => talker.Heard.Count(line => line.MessageType == Pb.MessageType.MtText);
        var waited = Stopwatch.StartNew();
        // Ends as soon as everyone has heard enough. Running out of patience is no error in
        // itself; the lines still missing are counted as lost below.
        while (waited.Elapsed < ChatPatience && talkers.Any(talker => TextsHeard(talker) < Expected(talker)))
            Thread.Sleep(100);
        foreach (var talker in talkers)
        {
            var heard = talker.Heard;
            tally.ChatLines += talker.Said.Count;
            tally.ChatHeard += heard.Count;
            // Messages of every type take part here, and the first may have any number: 7, 8, 10
            // gives one error, "heard 8 then 10".
            for (var at = 1; at < heard.Count; at++)
                if (heard[at].Seq != heard[at - 1].Seq + 1)
                    tally.Error($"chat: heard {heard[at - 1].Seq} then {heard[at].Seq}");
            var texts = heard
                .Where(line => line.MessageType == Pb.MessageType.MtText)
                .Select(line => Pb.Text.Parser.ParseFrom(line.MessageContent).Text_)
                .ToList();
            // Lines are told apart by their text alone, so the talkers of a union must never say
            // the same text twice between them.
            if (texts.Count != texts.Distinct().Count())
                tally.Error("chat: a line heard twice");
            foreach (var speaker in groups[talker.GroupId])
            {
                var own = texts.Where(speaker.Said.Contains).ToList();
                // Compares with as many of the speaker's first lines as were heard. If A, B and C
                // were said, hearing A and B passes here and loses one line below; hearing A and C
                // is an error here as well as a loss.
                if (!own.SequenceEqual(speaker.Said.Take(own.Count)))
                    tally.Error("chat: a speaker's lines out of order");
                // Counted per listener: a line that three talkers missed is three losses.
                for (var missing = speaker.Said.Count - own.Count; missing > 0; missing--)
                    tally.Lose("a chat line");
            }
            // Talkers later in the loop still read this one's Said, after it has been closed and
            // disposed.
            talker.CloseChat();
            talker.Dispose();
        }
    }

    /// <summary>Players past the playing ones, who sign in and save a defence before the measured time.</summary>
    private static void Enlist(ServerFleet fleet, int first, int count, string run, LoadTally tally)
    {
        tally.IsMeasuring = false;
        Parallel
            .ForEachAsync(
                Enumerable.Range(first, count),
                new ParallelOptions { MaxDegreeOfParallelism = EnlistingAtOnce },
                async (index, _) =>
                {
                    using var player = new LoadClient(index, run, fleet, tally, ConfigManager.Shipped);
                    await player.Enlist();
                }
            )
            .GetAwaiter()
            .GetResult();
        tally.IsMeasuring = true;
    }

    /// <summary>Runs a command of the database's, which must succeed.</summary>
    private static void Shell(string command)
    {
        // Output is redirected to keep the command's text out of this program's own standard
        // output. The argument list hands the command to the shell as one argument, with no
        // quoting needed.
        using var process = Process.Start(
            new ProcessStartInfo("/bin/sh", ["-c", command]) { RedirectStandardOutput = true }
        )!;
        // Read to the end before waiting: a command that filled the pipe would otherwise block,
        // and the wait with it.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // The exception leaves Play, which disposes the servers, and Execute records it.
        if (process.ExitCode != 0)
            throw new IOException($"The command \"{command}\" failed with {process.ExitCode}.");
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 2;
    }
}
