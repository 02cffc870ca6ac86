using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Playtest.Gallery;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Playtest.Bench;

/// <summary>The subcommand "bench": measures the start, the largest battle, the panels and the memory.</summary>
public sealed class BenchCommand : PlaytestCommand
{
    private const int AllTrucksStage = 75;
    private const int FullBoard = GameDataMgr.TrunkCount * GameDataMgr.GridCount;

    // The first level at which a squad fields nine men: both boards hold 64 groups of nine, and eight heroes.
    private const int UnitLevel = 8;
    private const int SampledFrames = 360;
    private const int FewBattles = 5;
    private const int ManyBattles = 50;
    private const int ListedParts = 40;
    private const int WarmUpBattles = 4;
    private static readonly TimeSpan SettledAfter = TimeSpan.FromSeconds(1);

    private readonly Option<bool> logicOnly = new("--logic")
    {
        Description = "Measures only the battle's logic, and lists what each part of a frame took.",
    };

    private readonly Option<bool> drawnOnly = new("--drawn")
    {
        Description = "Measures only the drawn frames of the largest battle, after a warm-up.",
    };

    private readonly Option<bool> startOnly = new("--start")
    {
        Description = "Measures only the start, from the process to the home map behind the loading screen.",
    };

    public BenchCommand()
        : base("bench", "Measures speed and memory.")
    {
        Add(logicOnly);
        Add(drawnOnly);
        Add(startOnly);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        var figures = findings.Figures;
        if (given.GetValue(logicOnly))
        {
            Logic(options, figures);
            (figures["battle_digest"], figures["fighters_digest"]) = ListParts(options);
            return;
        }
        using var window = TimeStart(options, figures);
        if (given.GetValue(startOnly))
            return;
        if (given.GetValue(drawnOnly))
            WarmUp(options);
        else
            Logic(options, figures);

        var drawn = Sample(options, FullBoard, window);
        figures["frame_ms"] = Round(drawn.Percentile(0.5));
        figures["frame_p99_ms"] = Round(drawn.Percentile(0.99));
        figures["draw_calls"] = drawn.DrawCalls;
        figures["triangles"] = drawn.Triangles;
        if (given.GetValue(drawnOnly))
            return;

        var (early, late) = Memory(options, window);
        figures["memory_mb"] = Round(late);
        figures["memory_growth"] = Round(late / early);
        (figures["slowest_panel"], figures["panel_open_ms"]) = SlowestPanel(options);
    }

    private static double Round(double value) => Math.Round(value, 2);

    private static void Logic(TestGameOptions options, Dictionary<string, object?> figures)
    {
        WarmUp(options);
        var full = Sample(options, FullBoard, window: null);
        var quarter = Sample(options, FullBoard / 4, window: null);
        figures["units"] = full.Units;
        figures["logic_ms"] = Round(full.Percentile(0.5));
        figures["logic_growth"] = Round(full.Percentile(0.5) / quarter.Percentile(0.5));
        figures["alloc_kb"] = Round(full.BytesPerFrame / 1024);
    }

    /// <summary>
    /// Plays the full battle once more with the probe on and prints, per frame, what each system,
    /// component type and frame hook took, costliest first. The probe's own cost is in the times.
    /// Gives the battle's digests, with and without effects, which a change of speed alone must leave as they are.
    /// </summary>
    private static (string All, string Fighters) ListParts(TestGameOptions options)
    {
        var probed = Sample(options, FullBoard, window: null, probed: true);
        var frames = probed.SortedTimes.Length;
        Console.WriteLine($"{"part", -44} {"ms/frame", 9} {"bytes/frame", 12} {"calls/frame", 12}");
        foreach (var (key, section) in probed.Parts!.OrderByDescending(entry => entry.Value.Ticks).Take(ListedParts))
        {
            Console.WriteLine(
                FormattableString.Invariant(
                    $"{PartName(key), -44} {section.Milliseconds / frames, 9:F3} {section.Bytes / frames, 12} {(double)section.Calls / frames, 12:F1}"
                )
            );
        }
        return (Hex(probed.Digest!.Value), Hex(probed.FightersDigest!.Value));

        static string Hex(ulong digest) => digest.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static string PartName(object key) =>
        key switch
        {
            Type type => type.Name,
            Delegate hook => PartName(hook.Method),
            System.Reflection.MethodInfo method => $"{method.DeclaringType?.Name}.{method.Name}",
            string name => name,
            _ => key.GetType().Name,
        };

    /// <summary>
    /// Starts as the game does, the server beside the window, and gives the seconds from the start of the process to
    /// the first picture of the home map, with those of its steps. Returns the window.
    /// </summary>
    private static GameWindow TimeStart(TestGameOptions options, Dictionary<string, object?> figures)
    {
        GameWindow? window = null;
        var windowOpened = 0d;
        try
        {
            using var game = new TestGame(
                options,
                meanwhile: () =>
                {
                    window = VirtualDisplay.OpenWindow(new WindowOptions { Height = 960 });
                    windowOpened = StartTimes.Now;
                }
            );
            game.WaitFor<UIMainMap>();
            window!.Present();
            figures["start_s"] = Round(StartTimes.Now);
            figures["start_steps"] = game
                .Runtime.Start.Steps.Append((Step: "window opened", Seconds: windowOpened))
                .OrderBy(step => step.Seconds)
                .ToDictionary(step => step.Step, step => Math.Round(step.Seconds, 3));
            return window;
        }
        catch
        {
            window?.Dispose();
            throw;
        }
    }

    private static TestGame Army(TestGameOptions options, int slots) =>
        TestGame.AtHome(AllTrucksStage, hub => TestGame.FillBoard(hub, slots, UnitLevel, squadsOnly: true), options);

    /// <summary>Leaves home as the Battle button does and presses Fight, so the fight is drawn as a player sees it.</summary>
    private static void FightOwnMirror(TestGame game)
    {
        UILoadManager.Instance.HidePanel<UIMainTab>();
        UITopLayer.ShowPlayerLevel(false);
        GameMain.Instance.ChangeToMirrorBattle();
        game.WaitForBoard();
        game.StartFight();
    }

    /// <summary>
    /// Fights full battles until the runtime has stopped compiling. Code first runs unoptimised and is compiled
    /// again once it is hot, in the background, later on a busy machine; frames sampled before then time the
    /// compiler rather than the game, by a millisecond and more.
    /// </summary>
    private static void WarmUp(TestGameOptions options)
    {
        var settled = Stopwatch.StartNew();
        for (var battle = 0; battle < WarmUpBattles && settled.Elapsed < SettledAfter; battle++)
        {
            using var game = Army(options, FullBoard);
            FightOwnMirror(game);
            var compiled = JitInfo.GetCompiledMethodCount();
            settled.Restart();
            while (StageManager.IsFighting && settled.Elapsed < SettledAfter)
            {
                game.Step();
                var now = JitInfo.GetCompiledMethodCount();
                if (now == compiled)
                    continue;
                compiled = now;
                settled.Restart();
            }
        }
    }

    private static Samples Sample(TestGameOptions options, int slots, GameWindow? window, bool probed = false)
    {
        using var game = Army(options, slots);
        FightOwnMirror(game);
        window?.Present();
        var probe = game.Runtime.Probe;
        probe.Enabled = probed;
        var digest = probed ? new BattleDigest() : null;
        var fightersDigest = probed ? new BattleDigest { IncludesEffects = false } : null;
        var units = StageManager.Instance.StartPlayerCnt + StageManager.Instance.StartEnemyCnt;
        var (times, drawCalls, triangles) = (new List<double>(SampledFrames), 0, 0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        while (times.Count < SampledFrames && StageManager.IsFighting)
        {
            var started = Stopwatch.GetTimestamp();
            game.Step();
            window?.Present();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            digest?.AddFrame();
            fightersDigest?.AddFrame();
            drawCalls = Math.Max(drawCalls, window?.DrawCalls ?? 0);
            triangles = Math.Max(triangles, window?.Triangles ?? 0);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        probe.Enabled = false;
        return new Samples([.. times.Order()], (double)allocated / times.Count, drawCalls, triangles, units)
        {
            Parts = probed ? probe.Sections : null,
            Digest = digest?.Value,
            FightersDigest = fightersDigest?.Value,
        };
    }

    /// <summary>Resident megabytes after a few battles and after many.</summary>
    private static (double Early, double Late) Memory(TestGameOptions options, GameWindow window)
    {
        using var game = Army(options, FullBoard / 2);
        var early = 0d;
        for (var battle = 1; battle <= ManyBattles; battle++)
        {
            FightOwnMirror(game);
            window.Present();
            game.WaitUntil(() => !StageManager.IsFighting, StageManager.TimeLimit + 10);
            game.Wait(5);
            StageManager.Instance.ReStart();
            GameMain.Instance.ChangeToHome(TabToggles.TabMap);
            game.Wait(1);
            if (battle == FewBattles)
                early = Resident();
        }
        return (early, Resident());

        static double Resident()
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return Environment.WorkingSet / (1024d * 1024);
        }
    }

    /// <summary>The longest frame in which a panel of the gallery first appears.</summary>
    private static (string Name, double Milliseconds) SlowestPanel(TestGameOptions options)
    {
        Dictionary<string, double> opened = [];
        foreach (var exhibit in Curator.Exhibits.Where(exhibit => UILoadManager.PanelTypes.ContainsKey(exhibit.Name)))
        {
            using var game = TestGame.AtHome(exhibit.Stage, exhibit.Prepare, options);
            var frame = Stopwatch.StartNew();
            game.Stepped += () =>
            {
                if (game.IsShowing(exhibit.Name))
                    opened.TryAdd(exhibit.Name, frame.Elapsed.TotalMilliseconds);
                frame.Restart();
            };
            exhibit.Arrange(game);
            game.Step();
        }
        var (name, milliseconds) = opened.MaxBy(entry => entry.Value);
        return (name, Round(milliseconds));
    }

    private sealed record Samples(double[] SortedTimes, double BytesPerFrame, int DrawCalls, int Triangles, int Units)
    {
        public IReadOnlyDictionary<object, FrameProbe.Section>? Parts { get; init; }

        public ulong? Digest { get; init; }

        public ulong? FightersDigest { get; init; }

        public double Percentile(double share) => SortedTimes[(int)((SortedTimes.Length - 1) * share)];
    }
}
