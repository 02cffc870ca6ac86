using System.Diagnostics;
using System.Globalization;
using System.Net;

namespace RacketRoad.Playtest.Load;

/// <summary>
/// Server processes on loopback, each on a free port, sharing one database when given one. Requests go to each in
/// turn, as a balancer sends them, and skip an instance that has been killed.
/// </summary>
public sealed class ServerFleet : IDisposable
{
    private const string ServingLine = "Serving at ";
    private const string ChatLine = "Chat on port ";
    private const string CountsLine = "counts at ";
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ScrapePatience = TimeSpan.FromSeconds(30);

    private readonly List<Instance> instances = [];
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("racket-road-load-");
    private int turn;

    /// <summary>Starts the instances; told of every line that one writes to its error stream.</summary>
    public ServerFleet(int count, string? database, Action<string> onFault)
    {
        try
        {
            for (var index = 0; index < count; index++)
                instances.Add(Start(index, database, onFault));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public int Count => instances.Count;

    /// <summary>The base address of the next instance that still runs.</summary>
    public Uri Next()
    {
        var first = (int)((uint)Interlocked.Increment(ref turn) % instances.Count);
        for (var tried = 0; tried < instances.Count; tried++)
        {
            var instance = instances[(first + tried) % instances.Count];
            if (!instance.IsKilled)
                return instance.Address;
        }
        throw new InvalidOperationException("No instance is running.");
    }

    /// <summary>The number of the instance at that address, from 0.</summary>
    public int IndexOf(Uri address) => instances.FindIndex(instance => instance.Address == address);

    /// <summary>The chat of an instance, the players' spread over them in turn.</summary>
    public IPEndPoint ChatOf(int player) => new(IPAddress.Loopback, instances[player % instances.Count].ChatPort);

    /// <summary>Whether this address is that of an instance that was killed, whose requests a balancer sends elsewhere.</summary>
    public bool IsKilled(Uri address) => instances.Any(instance => instance.IsKilled && instance.Address == address);

    /// <summary>
    /// The processor time that the instances have spent so far, a killed one's until it was killed: a measure of the
    /// servers' own work that other load on the machine does not inflate as it does the time to answer.
    /// </summary>
    public TimeSpan ProcessorTime() =>
        instances.Aggregate(
            TimeSpan.Zero,
            (sum, instance) => sum + (instance.SpentBeforeKill ?? Spent(instance.Process))
        );

    /// <summary>
    /// The counts of every instance as its scraper reads them, a killed one's as they stood just before it was killed.
    /// </summary>
    public IReadOnlyList<string> Counts()
    {
        foreach (var instance in instances)
            if (!instance.IsKilled)
                instance.Counts = Scrape(instance);
        return [.. instances.Select(instance => instance.Counts ?? "")];
    }

    /// <summary>Kills the first instance at once, as a crash or a pulled plug would.</summary>
    public void KillOne()
    {
        var victim = instances[0];
        victim.Counts = Scrape(victim);
        victim.SpentBeforeKill = Spent(victim.Process);
        victim.IsKilled = true;
        victim.Process.Kill(entireProcessTree: true);
        victim.Process.WaitForExit();
    }

    public void Dispose()
    {
        foreach (var instance in instances)
        {
            instance.IsKilled = true;
            if (!instance.Process.HasExited)
                instance.Process.Kill(entireProcessTree: true);
            instance.Process.WaitForExit();
            instance.Process.Dispose();
        }
        folder.Delete(recursive: true);
    }

    private Instance Start(int index, string? database, Action<string> onFault)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "RacketRoad.Server.dll"),
                "--data",
                folder.CreateSubdirectory($"instance-{index}").FullName,
                "--listen",
                "127.0.0.1",
                "--port",
                "0",
                "--chat-port",
                "0",
                "--monitoring-port",
                "0",
                "--server-timing",
            },
        };
        if (database is not null)
            start.ArgumentList.Add("--database");
        if (database is not null)
            start.ArgumentList.Add(database);

        var process = Process.Start(start) ?? throw new IOException("The server could not be started.");
        var instance = new Instance(process);
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text && !instance.IsKilled)
                onFault($"instance {index}: {text}");
        };
        process.BeginErrorReadLine();

        var serving = Task.Run(() =>
        {
            string? address = null;
            while (process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(ServingLine, StringComparison.Ordinal))
                    address = line[ServingLine.Length..].Split(' ')[0];
                else if (line.StartsWith(ChatLine, StringComparison.Ordinal) && address is not null)
                    instance.ChatPort = int.Parse(line[ChatLine.Length..].TrimEnd('.'), CultureInfo.InvariantCulture);
                else if (line.IndexOf(CountsLine, StringComparison.Ordinal) is >= 0 and var at && address is not null)
                {
                    instance.Monitoring = new Uri(line[(at + CountsLine.Length)..].TrimEnd('.'));
                    return address;
                }
            return null;
        });
        if (!serving.Wait(StartPatience) || serving.Result is not { } address)
        {
            process.Kill(entireProcessTree: true);
            throw new IOException($"Instance {index} did not start serving.");
        }
        // The rest of its output is not needed, but must be read so that the process never blocks on it.
        _ = Task.Run(() => process.StandardOutput.ReadToEnd());
        instance.Address = new Uri(address.TrimEnd('.'));
        return instance;
    }

    private static string Scrape(Instance instance)
    {
        using var http = new HttpClient { Timeout = ScrapePatience };
        return http.GetStringAsync(instance.Monitoring).GetAwaiter().GetResult();
    }

    private static TimeSpan Spent(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }

    private sealed class Instance(Process process)
    {
        public TimeSpan? SpentBeforeKill { get; set; }

        public Process Process => process;

        public Uri Address { get; set; } = null!;

        public int ChatPort { get; set; }

        public Uri Monitoring { get; set; } = null!;

        /// <summary>What the last scrape read.</summary>
        public string? Counts { get; set; }

        public volatile bool IsKilled;
    }
}
