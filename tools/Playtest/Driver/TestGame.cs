using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using RacketRoad.Art;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;
using RacketRoad.Server;

namespace RacketRoad.Playtest.Driver;

/// <summary>
/// The real game and its real server, played by code. Time passes only when told to, as fast as the machine allows.
/// Any error that either logs throws, unless <see cref="Expecting"/> it.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private const float DefaultPatience = 20;
    private const int LinesBeforeError = 6;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(DefaultPatience);

    private readonly ConcurrentQueue<string> serverFaults = [];
    private readonly Queue<LogEntry> recentLines = [];
    private LogEntry[] beforeFirstError = [];
    private GameServer? server;
    private Socket? portHeld;
    private RequestsOut? requestsOut;
    private int port;
    private int launches;
    private bool expectsErrors;
    private bool hasFailed;

    /// <summary>
    /// Launches the game as the program does: the game's runtime first, then its server beside the window. No frame
    /// has run yet. Most tests want <see cref="AtHome"/> instead.
    /// </summary>
    /// <param name="meanwhile">Runs on this thread while the server starts on another, as the game opens its window.</param>
    public TestGame(TestGameOptions? options = null, Action? meanwhile = null)
    {
        Options = options ?? new TestGameOptions();
        DataFolder = Options.DataFolder ?? Directory.CreateTempSubdirectory("racket-road-").FullName;
        StartRuntime();
        var starting = Task.Run(() =>
        {
            StartServer();
            return StartTimes.Now;
        });
        double serverUp;
        try
        {
            meanwhile?.Invoke();
            serverUp = starting.GetAwaiter().GetResult();
        }
        catch
        {
            starting.ContinueWith(_ => CloseServer(), TaskScheduler.Default);
            Runtime.Dispose();
            throw;
        }
        Launch();
        Runtime.Start.Mark("server up", serverUp);
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public TestGameOptions Options { get; }

    public string DataFolder { get; }

    /// <summary>The wall clock of the game and its server.</summary>
    public SimulatedClock Clock { get; } = new();

    public Runtime Runtime { get; private set; } = null!;

    public GameDataMgr Hub => GameDataMgr.Instance;

    public string ServerAddress { get; private set; } = "";

    /// <summary>The chat port of the game's own server; none for a shared server, whose chat is on its default port.</summary>
    public int? ChatPort { get; private set; }

    /// <summary>Over all restarts.</summary>
    public int Frames { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step();
            Frames++;
            ThrowOnErrors();
            Options.EachFrame?.Invoke();
            Stepped?.Invoke();
        }
    }

    /// <summary>Lets real seconds pass, frame by frame.</summary>
    public void Wait(float seconds) => Step(Maths.CeilToInt(seconds * Time.FramesPerSecond));

    /// <summary>Runs until the condition holds; false if it still does not after that long.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (var left = seconds * Time.FramesPerSecond; !condition(); left--)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Runs until the loading screen has gone.</summary>
    public void WaitForHome()
    {
        Step();
        WaitUntil(() => !IsShowing(nameof(UILoading)), what: "the loading screen to end");
    }

    /// <summary>Quits as a player would and starts again on the same data.</summary>
    /// <param name="away">How long the game stays closed.</param>
    public void Restart(TimeSpan away = default, bool waitForHome = true)
    {
        Quit();
        Clock.Advance(away);
        StartRuntime();
        Launch();
        if (waitForHome)
            WaitForHome();
    }

    /// <summary>Stops the game dead, as a kill would, and starts it again: it finds only what was on the disk.</summary>
    public void Kill()
    {
        const string Settings = "settings.json*";
        // A write behind the frames may be under way: the files are read once it has landed, not while it writes or
        // moves them, as a kill comes at one moment.
        Runtime.Store.WaitForWrite();
        var onDisk = Directory.GetFiles(DataFolder, Settings).ToDictionary(path => path, File.ReadAllBytes);
        Quit();
        foreach (var written in Directory.GetFiles(DataFolder, Settings))
            File.Delete(written);
        foreach (var (path, bytes) in onDisk)
            File.WriteAllBytes(path, bytes);
        StartRuntime();
        Launch();
        WaitForHome();
    }

    /// <summary>Leaves the game in the background for a while, without running its frames.</summary>
    public void LeaveFor(TimeSpan away)
    {
        App.Instance.SetFocus(false);
        Clock.Advance(away);
        App.Instance.SetFocus(true);
        Step();
    }

    /// <summary>
    /// A connection of its own to the database of the game's own server, open: to read it, or to change it behind the
    /// server's back while the server is stopped.
    /// </summary>
    public SqliteConnection OpenServerDatabase(bool readOnly = false)
    {
        var mode = readOnly ? "Mode=ReadOnly;" : "";
        var connection = new SqliteConnection(
            $"Data Source={Path.Combine(DataFolder, ServerOptions.SqliteFile)};{mode}Pooling=False"
        );
        connection.Open();
        return connection;
    }

    /// <summary>Where the game's own server serves its counts, while it runs.</summary>
    public string? MonitoringAddress => server?.MonitoringAddress;

    /// <summary>
    /// Starts the server, again on the same port after <see cref="StopServer"/>. The port is let go only once the
    /// server listens on it: sockets here share an address unless one listens, so the server may bind beside the
    /// holder, while a server of another game is never handed a port that is still bound.
    /// </summary>
    public void StartServer()
    {
        if (Options.ServerAddress is { } shared)
        {
            ServerAddress = shared;
            ChatPort = Options.ChatPort;
            return;
        }
        server ??= GameServer.Start(
            new ServerOptions
            {
                DataFolder = DataFolder,
                Port = port,
                ChatPort = 0,
                Clock = Clock,
                OnFault = serverFaults.Enqueue,
                MonitoringPort = 0,
                ArenaSeeds = Options.ArenaSeeds,
            }
        );
        ReleasePort();
        ServerAddress = server.Address;
        ChatPort = server.ChatPort;
        port = new Uri(server.Address).Port;
        // A server started again takes another chat port, which a running game must dial from now on.
        // The game's runtime is made current only for the call: the worker that starts a server would otherwise keep
        // the game alive long after it ends.
        if (Runtime is not null)
            Runtime.Using(() => ServerUtil.ConnectChat(null, server.ChatPort));
    }

    /// <summary>
    /// Stops the server once the game's requests out have been answered, and keeps its port bound without listening,
    /// so the game is refused there as by a server that is down, and no server of another game running beside this one
    /// can be handed the port meanwhile.
    /// </summary>
    public void StopServer()
    {
        if (server is null)
            return;
        // A request caught by the stop is cut, and the game retries it and logs the retry as an error.
        var quiet = requestsOut is not { } road || SpinWait.SpinUntil(() => road.Count == 0, Patience);
        if (!quiet)
            throw Failure($"The game's requests were still out after {Patience.TotalSeconds} s.");
        server.Dispose();
        server = null;
        portHeld = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        portHeld.Bind(new IPEndPoint(IPAddress.Loopback, port));
    }

    private void ReleasePort()
    {
        portHeld?.Dispose();
        portHeld = null;
    }

    private void CloseServer()
    {
        server?.Dispose();
        server = null;
        ReleasePort();
    }

    /// <summary>How many store purchases the server has checked, through a connection of its own.</summary>
    public long StoreOrders()
    {
        using var connection = OpenServerDatabase(readOnly: true);
        using var count = new SqliteCommand("SELECT count(*) FROM orders", connection);
        return (long)count.ExecuteScalar()!;
    }

    /// <summary>Plays a stretch in which the game may log errors, and returns them.</summary>
    public LogEntry[] Expecting(Action play)
    {
        expectsErrors = true;
        try
        {
            play();
            return Runtime.Logs.TakeErrors();
        }
        finally
        {
            expectsErrors = false;
        }
    }

    /// <summary>An exception that says what went wrong and what was on the screen.</summary>
    public PlaytestException Failure(string message)
    {
        hasFailed = true;
        return new PlaytestException(
            $"{message}\nFrame {Frames}; showing: {string.Join(", ", ShownPanels.Select(panel => panel.Name))}"
        );
    }

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            CloseServer();
            if (Options.DataFolder is null)
                Directory.Delete(DataFolder, recursive: true);
        }
    }

    private void StartRuntime()
    {
        Runtime = new Runtime(
            new RuntimeOptions
            {
                DataFolder = DataFolder,
                Catalog = ArtCatalog.Shared,
                Seed = HashSeed(Options.Seed, launches++),
                WallClock = Clock,
                DevMode = Options.DevMode,
            }
        );
        GameMain.Prepare();
        var logs = Runtime.Logs;
        logs.Written += entry =>
        {
            // An error often says only that something failed; the lines before it say what.
            if (entry.IsError && logs.Errors.Count == 1)
                beforeFirstError = [.. recentLines];
            if (recentLines.Count == LinesBeforeError)
                recentLines.Dequeue();
            recentLines.Enqueue(entry);
        };

        // Each launch rolls differently, or a restart would replay the same draws.
        static int HashSeed(int seed, int launch) => unchecked(seed * 7919 + launch);
    }

    private void Launch()
    {
        var road = NetworkManager.Instance.Transport;
        NetworkManager.Instance.Transport = requestsOut = new RequestsOut(Options.Road?.Invoke(road) ?? road);
        ServerUtil.Connect(ServerAddress);
        if (ChatPort is { } chat)
            ServerUtil.ConnectChat(null, chat);
        FeatureSet.Launch();
    }

    private void Quit()
    {
        Runtime.Activate();
        App.Instance.Quit();
        Runtime.Dispose();
        // A second failure here would hide the first.
        if (!hasFailed)
            ThrowOnErrors();
    }

    private void ThrowOnErrors()
    {
        if (serverFaults.TryDequeue(out var fault))
            throw Failure($"The server failed: {fault}");
        if (expectsErrors || Runtime.Logs.Errors.Count == 0)
            return;
        var errors = Runtime.Logs.TakeErrors();
        if (Options.OnError is { } onError)
        {
            Array.ForEach(errors, onError);
            return;
        }
        var before = string.Concat(beforeFirstError.Select(line => $"\n  {line.Level}: {line.Message}"));
        throw Failure(
            $"The game logged: {string.Join(" | ", errors.Select(error => error.Message).Distinct())}\n"
                + $"Before the first error:{before}\n{errors[0].StackTrace}"
        );
    }
}
