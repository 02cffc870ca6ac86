using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Playtest.Bench;

/// <summary>The subcommand "bench": measures the start, the largest battle, the panels and the memory.</summary>
public sealed partial class BenchCommand : PlaytestCommand
{
    private const int AllTrucksStage = 75;
    private const int FullBoard = GameDataMgr.TrunkCount * GameDataMgr.GridCount;

    // The first level at which a squad fields nine men: both boards hold 64 groups of nine, and eight heroes.
    private const int UnitLevel = 8;
    private const int ListedParts = 40;
    private const int ListedPanels = 8;
    private static readonly TimeSpan SettledAfter = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan QuietFor = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan SettlingCheck = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan LongestSettling = TimeSpan.FromSeconds(5);
    private static readonly WindowOptions WindowShape = new() { Height = 960 };

    private readonly Option<bool> logicOnly = new("--logic")
    {
        Description = "Measures only the battle's logic, and lists what each part of a frame took.",
    };

    private readonly Option<bool> growth = new("--growth")
    {
        Description = "With --logic, lists the quarter battle's parts beside the full one's, and how much each grew.",
    };

    private readonly Option<bool> arenaBeside = new("--arena")
    {
        Description = "With --logic, lists the arena challenge's parts beside the full battle's, and each one's ratio.",
    };

    private readonly Option<bool> drawnOnly = new("--drawn")
    {
        Description = "Measures only the drawn frames of the largest battle, after a warm-up.",
    };

    private readonly Option<string> frameFile = new("--frames")
    {
        Description =
            "Writes every drawn frame of the largest battle (with --boss, the boss's; with --zombie, the zombies') to this file, with where its time went.",
        HelpName = "CSV",
    };

    private readonly Option<bool> bossOnly = new("--boss")
    {
        Description = "Measures only the drawn frames of the world boss's battle and its floor, after a warm-up.",
    };

    private readonly Option<bool> zombieOnly = new("--zombie")
    {
        Description = "Measures only the drawn frames of the zombies' battle and its floor, after a warm-up.",
    };

    private readonly Option<bool> stageOnly = new("--stage")
    {
        Description = "Measures only the drawn frames of a campaign stage's battle and its floor, after a warm-up.",
    };

    private readonly Option<bool> memoryOnly = new("--memory")
    {
        Description = "Measures only the memory that many drawn battles leave, after a warm-up.",
    };

    private readonly Option<bool> afterAll = new("--after-all")
    {
        Description =
            "With --memory, goes first, briefly, down every path that a full run takes before it weighs the memory, and gives only the start's and the memory's figures.",
    };

    private readonly Option<bool> panelsOnly = new("--panels")
    {
        Description = "Measures only the start and the first opening of each panel.",
    };

    private readonly Option<string[]> onlyPanels = new("--only")
    {
        Description = "With --panels, times only the panels of these names; * stands for any letters.",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<bool> startOnly = new("--start")
    {
        Description = "Measures only the start, from the process to the home map behind the loading screen.",
    };

    private readonly Option<bool> brief = new("--brief")
    {
        Description = "Goes down the same paths with a few frames, rounds, battles and panels: a check, not figures.",
    };

    private BenchSize size = BenchSize.Full;

    public BenchCommand()
        : base("bench", "Measures speed and memory.")
    {
        Add(brief);
        Add(logicOnly);
        Add(growth);
        Add(arenaBeside);
        Add(drawnOnly);
        Add(frameFile);
        Add(startOnly);
        Add(bossOnly);
        Add(zombieOnly);
        Add(stageOnly);
        Add(memoryOnly);
        Add(afterAll);
        Add(panelsOnly);
        Add(agreement);
        Add(onlyPanels);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        size = given.GetValue(brief) ? BenchSize.Brief : BenchSize.Full;
        Measure(given, options, findings.Figures);
        JudgeGoals(findings.Figures);
    }

    private void Measure(ParseResult given, TestGameOptions options, Dictionary<string, object?> figures)
    {
        // The bench opens and closes a window several times.
        using var held = VirtualDisplay.HoldDisplay();
        if (given.GetValue(logicOnly))
        {
            Logic(options, figures);
            ListedBeside? beside =
                given.GetValue(growth)
                    ? new(
                        "quarter",
                        "growth",
                        Grows: true,
                        () => Sample(options, FullBoard / 4, window: null, probed: true)
                    )
                : given.GetValue(arenaBeside)
                    ? new(
                        "arena",
                        "x full",
                        Grows: false,
                        () => Sample(PinnedArena(options), FullBoard, window: null, probed: true, fight: FightArena)
                    )
                    {
                        Least = true,
                    }
                : null;
            (figures["battle_digest"], figures["fighters_digest"]) = ListParts(options, beside);
            return;
        }
        if (given.GetValue(agreement) is > 0 and var challenges)
        {
            Agreement(options, challenges, figures);
            return;
        }
        // What the earlier paths leave is weighed as a full run weighs it; their own figures, being brief, are not kept.
        var memoryAfterAll = given.GetValue(memoryOnly) && given.GetValue(afterAll);
        Dictionary<string, object?> earlier = memoryAfterAll ? [] : figures;
        var measured = size;
        using (var first = TimeStart(options, figures))
        {
            if (given.GetValue(startOnly))
                return;
            if (memoryAfterAll)
                size = BenchSize.Brief;
            if (given.GetValue(panelsOnly))
            {
                // As in a full run, where the panels come after battles drawn in the same window.
                WarmUp(options, first);
                SlowestPanel(options, first, figures, given.GetValue(onlyPanels) ?? []);
                ShopList(options, first, figures, given.GetValue(onlyPanels) ?? []);
                EventAnimations(options, first, figures);
                return;
            }
            if (
                (
                    given.GetValue(zombieOnly) ? Zombie
                    : given.GetValue(stageOnly) ? Stage
                    : null
                ) is
                { } alone
            )
            {
                WarmUp(options, first);
                var aloneFrames = DrawnKind(options, first, figures, alone);
                if (given.GetValue(frameFile) is { } alonePath)
                    aloneFrames.Write(alonePath);
                return;
            }
            // With both, the boss is fought first, as in a full run, where what it leaves is weighed with the drills.
            if ((given.GetValue(memoryOnly) && !memoryAfterAll) || given.GetValue(bossOnly))
            {
                WarmUp(options, first);
                // The boss's frames are the ones written, with --frames.
                var bossFrames = given.GetValue(bossOnly) ? DrawnKind(options, first, figures, Boss) : null;
                if (bossFrames is not null && given.GetValue(frameFile) is { } bossPath)
                    bossFrames.Write(bossPath);
                if (given.GetValue(memoryOnly))
                    MemoryFigures(options, first, figures);
                return;
            }
            if (given.GetValue(drawnOnly))
                WarmUp(options);
            else
                Logic(options, earlier);
            // The drawing code settles too, but in a window of its own: the sampled battle's window has made
            // nothing on the card yet, as in a new session.
            WarmUp(options, first);
        }

        using var window = OpenWindow();
        var drawn = Sample(options, FullBoard, window);
        Console.WriteLine($"views built in the sampled frames: {drawn.Shortfalls}");
        DrawnFigures(window, earlier, Level, drawn);
        // Written before the other kinds are fought, so that the frames are kept should one of them not end.
        if (given.GetValue(frameFile) is { } path)
            drawn.Frames.Write(path);
        DrawnKinds(options, window, earlier);
        if (given.GetValue(drawnOnly))
            return;

        size = measured;
        MemoryFigures(options, window, figures);
        if (memoryAfterAll)
            return;
        SlowestPanel(options, window, figures, []);
        ShopList(options, window, figures, []);
        EventAnimations(options, window, figures);
    }

    private static double Round(double value) => Math.Round(value, 2);

    private static GameWindow OpenWindow() => VirtualDisplay.OpenWindow(WindowShape);

    /// <summary>
    /// Plays the full battle, the arena's challenge and the quarter battle in turn, a few rounds, every other round in
    /// the opposite order, the full battle and the challenge always next to each other. Each
    /// round fights the same fight, step for step, so a frame of one round does the same work as the frame of the
    /// same number in every other: whatever one takes longer than another is work of the machine's, not the game's.
    /// That work comes in spells of a second and more, a round at a time and within a round, and a round's median
    /// moves with it by half and more even on a quiet machine; so each frame is judged by its least time over the
    /// rounds, and the battle by the median of those (<see cref="LeastOverRounds"/>). The arena's challenge is
    /// judged the same way: it is fought against the same copy of the convoy, and the game's own server deals it the
    /// seed of the full battle (<see cref="PinnedArena"/>), so that it fights the full battle's fight, step for step,
    /// every round; the time that it takes beyond the full battle's is then the arena's own.
    /// </summary>
    private void Logic(TestGameOptions options, Dictionary<string, object?> figures)
    {
        WarmUp(options);
        // The challenge's own way in, the arena's screens and the server's routes, is compiled in its own warm-up:
        // otherwise the compiler works through it beside the first rounds' sampled frames, the challenge's alone.
        WarmUp(options, fight: FightArena);
        var pinned = PinnedArena(options);
        fullBattleSeed = null;
        List<Samples> fulls = [],
            quarters = [],
            arenas = [];
        for (var round = 0; round < size.LogicRounds; round++)
        {
            // Every other round in the opposite order, so that neither battle is always the one after the other; the
            // full battle and the challenge are always played next to each other, so that they meet the machine in
            // seconds as close together as can be, and over four rounds each leads the pair, and stands at the edge
            // of a round and in its middle, as often as the other. The first round's full battle deals the seed.
            Action playQuarter = () => quarters.Add(Sample(options, FullBoard / 4, window: null));
            Action playFull = () =>
            {
                fulls.Add(Sample(options, FullBoard, window: null));
                fullBattleSeed ??= fulls[^1].Seed;
            };
            Action playArena = () => arenas.Add(Sample(pinned, FullBoard, window: null, fight: FightArena));
            Action[] battles = round % 4 < 2 ? [playFull, playArena, playQuarter] : [playArena, playFull, playQuarter];
            foreach (var battle in round % 2 == 0 ? battles : battles.Reverse())
                battle();
            Console.WriteLine(
                $"round {round + 1}: full {Told(fulls[^1])}, quarter {Told(quarters[^1])}, arena {Told(arenas[^1])}"
            );
        }
        var (full, quarter, arena) = (LeastOverRounds(fulls), LeastOverRounds(quarters), LeastOverRounds(arenas));
        Console.WriteLine(
            FormattableString.Invariant(
                $"each frame's least over the rounds, their median: full {full:F3} ms, quarter {quarter:F3} ms, arena {arena:F3} ms"
            )
        );
        figures["units"] = fulls[0].Units;
        figures["quarter_units"] = quarters[0].Units;
        figures["logic_ms"] = Round(full);
        figures["logic_growth"] = Round(full / quarter);
        figures["alloc_kb"] = Round(Median(fulls, run => run.BytesPerFrame) / 1024);
        figures["arena_units"] = arenas[0].Units;
        Console.WriteLine(
            arenas.All(run => run.Ended == fulls[0].Ended)
                ? "the arena's challenge fought the full battle's fight, to the same end"
                : "the arena's challenge fought a fight of its own: its time is not the arena's alone"
        );
        figures["arena_logic_ms"] = Round(arena);
        figures["arena_over_logic"] = Round(arena / full);

        ReplayFigures(figures);
        BossReplayFigures(options, figures);

        // The thread's processor time beside the clock's: equal, the time went to the thread's own work, in a
        // spell of load or not; apart, it waited for a processor.
        static string Told(Samples run) =>
            FormattableString.Invariant(
                $"{run.Percentile(0.5):F3} ms (processor {run.ProcessorMs:F3}, preempted {run.Preempted})"
            );

        static double Median(List<Samples> runs, Func<Samples, double> figure) =>
            runs.Select(figure).Order().ElementAt(runs.Count / 2);
    }

    /// <summary>The seed that the logic's full battle was fought with, which its arena challenges are dealt too.</summary>
    private int? fullBattleSeed;

    /// <summary>
    /// The game's own server deals the challenges the full battle's seed, so that a challenge against the convoy's copy
    /// fights the full battle's fight: set apart from it, a fight of another seed takes more time or less by what
    /// befalls in it, more than the arena adds. No player's server deals a seed other than an unforeseeable one.
    /// </summary>
    private TestGameOptions PinnedArena(TestGameOptions options) =>
        options with
        {
            ArenaSeeds = () =>
                fullBattleSeed
                ?? throw new InvalidOperationException("The arena's challenge is fought after the full battle."),
        };

    /// <summary>
    /// The median over the frames of each frame's least time over the runs of one fight. Runs that did not fight
    /// the same fight to the same end cannot be laid frame by frame on one another: each run's median, and the
    /// median of those.
    /// </summary>
    private static double LeastOverRounds(List<Samples> runs)
    {
        var frames = runs.Min(run => run.Frames.Count);
        if (runs.Any(run => run.Ended != runs[0].Ended || run.Frames.Count != frames))
        {
            Console.WriteLine("the rounds fought different fights: each round's median is taken");
            return runs.Select(run => run.Percentile(0.5)).Order().ElementAt(runs.Count / 2);
        }
        var times = runs.Select(run => run.Frames.Times.ToArray()).ToList();
        var least = Enumerable.Range(0, frames).Select(frame => times.Min(run => run[frame])).Order().ToArray();
        return least[(least.Length - 1) / 2];
    }

    /// <summary>
    /// Starts as the game does, the server beside the window, and gives the seconds from the game's start to the
    /// first picture of the home map, with those of its steps. A virtual display that stands in for a screen is made
    /// ready before: it is no part of the game's start. Returns the window.
    /// </summary>
    private static GameWindow TimeStart(TestGameOptions options, Dictionary<string, object?> figures)
    {
        GameWindow? window = null;
        var windowOpened = 0d;
        using var display = VirtualDisplay.StartAhead();
        var gameStarted = StartTimes.Now;
        try
        {
            using var game = new TestGame(
                options,
                meanwhile: () =>
                {
                    window = display.OpenWindow(WindowShape);
                    windowOpened = StartTimes.Now;
                }
            );
            game.WaitFor<UIMainMap>();
            window!.Present();
            figures["start_s"] = Round(StartTimes.Now - gameStarted);
            figures["start_steps"] = game
                .Runtime.Start.Steps.Append((Step: "window opened", Seconds: windowOpened))
                .OrderBy(step => step.Seconds)
                .ToDictionary(step => step.Step, step => Math.Round(step.Seconds - gameStarted, 3));
            return window;
        }
        catch
        {
            window?.Dispose();
            throw;
        }
    }

    private static TestGame Army(TestGameOptions options, int slots, int stage = AllTrucksStage) =>
        TestGame.AtHome(stage, hub => TestGame.FillBoard(hub, slots, UnitLevel, squadsOnly: true), options);

    /// <summary>
    /// Fights full battles until the runtime has stopped compiling. Code first runs unoptimised and is compiled
    /// again once it is hot, in the background, later on a busy machine; frames sampled before then time the
    /// compiler rather than the game, by a millisecond and more. With a window, the battles are drawn.
    /// </summary>
    /// <param name="fight">How each battle is entered and begun; by default the drill against the player's own board.</param>
    private void WarmUp(TestGameOptions options, GameWindow? window = null, Action<TestGame>? fight = null)
    {
        fight ??= FightOwnMirror;
        var settled = Stopwatch.StartNew();
        for (var battle = 0; battle < size.WarmUpBattles && settled.Elapsed < SettledAfter; battle++)
        {
            using var game = Army(options, FullBoard);
            fight(game);
            var compiled = JitInfo.GetCompiledMethodCount();
            settled.Restart();
            while (StageManager.IsFighting && settled.Elapsed < SettledAfter)
            {
                if (window is null)
                    game.Step();
                else
                    window.Present(static game => game.Step(), game);
                var now = JitInfo.GetCompiledMethodCount();
                if (now == compiled)
                    continue;
                compiled = now;
                settled.Restart();
            }
        }
    }

    /// <summary>
    /// Waits while the runtime compiles, in the background, the code that setting up the battle made hot, so
    /// that the sampled frames time the game rather than code that is about to be replaced.
    /// </summary>
    private static void LetCompilerSettle()
    {
        var (compiled, quiet, waited) = (JitInfo.GetCompiledMethodCount(), Stopwatch.StartNew(), Stopwatch.StartNew());
        while (waited.Elapsed < LongestSettling)
        {
            Thread.Sleep(SettlingCheck);
            var now = JitInfo.GetCompiledMethodCount();
            if (now == compiled && quiet.Elapsed >= QuietFor)
                return;
            if (now == compiled)
                continue;
            compiled = now;
            quiet.Restart();
        }
    }

    /// <param name="fight">How the battle is entered and begun; by default the drill against the player's own board.</param>
    /// <param name="stage">The player's stage; by default the first at which every truck is unlocked.</param>
    private Samples Sample(
        TestGameOptions options,
        int slots,
        GameWindow? window,
        bool probed = false,
        Action<TestGame>? fight = null,
        int stage = AllTrucksStage
    )
    {
        fight ??= FightOwnMirror;
        using var game = Army(options, slots, stage);
        if (window is null)
            fight(game);
        else
        {
            // Every frame on the way to the fight is drawn too, as in the game: what the board shows is made there.
            Action present = window.Present;
            game.Stepped += present;
            fight(game);
            game.Stepped -= present;
            window.Present();
        }
        LetCompilerSettle();
        var probe = game.Runtime.Probe;
        probe.Clear();
        probe.Enabled = probed;
        var digest = probed ? new FightDigest() : null;
        var fightersDigest = probed ? new FightDigest { IncludesEffects = false } : null;
        var units = StageManager.Instance.StartPlayerCnt + StageManager.Instance.StartEnemyCnt;
        var (frames, drawCalls, triangles) = (new FrameLog(size.SampledFrames), 0, 0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var processor = 0d;
        var preempted = ThreadClock.Preempted();
        while (frames.Count < size.SampledFrames && FightGoesOn())
        {
            var processorBefore = ThreadClock.ProcessorMs();
            var started = Stopwatch.GetTimestamp();
            // As the game's own loop does: the next step runs while the driver fills the last picture.
            if (window is null)
                game.Step();
            else
                window.Present(static game => game.Step(), game);
            frames.Add(
                Stopwatch.GetElapsedTime(started),
                window?.LastPicture,
                window?.Triangles ?? 0,
                window?.DrawCalls ?? 0,
                window?.InterfaceDrawCalls ?? 0
            );
            processor += ThreadClock.ProcessorMs() - processorBefore;
            digest?.AddStep(FightWorld.Current);
            fightersDigest?.AddStep(FightWorld.Current);
            drawCalls = Math.Max(drawCalls, window?.DrawCalls ?? 0);
            triangles = Math.Max(triangles, window?.Triangles ?? 0);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        preempted = ThreadClock.Preempted() - preempted;
        probe.Enabled = false;
        // Folded once, after the timed frames, so that the fold neither costs them nor warms what they read.
        var ended = new FightDigest();
        ended.AddStep(FightWorld.Current);
        return new Samples(frames, (double)allocated / frames.Count, drawCalls, triangles, units)
        {
            Floor = window is null ? null : TimeFloor(game, window, triangles, drawCalls),
            Shortfalls = frames.Shortfalls(),
            Parts = probed ? new Dictionary<object, FrameProbe.Section>(probe.Sections) : null,
            Digest = digest?.Value,
            FightersDigest = fightersDigest?.Value,
            Ended = ended.Value,
            Seed = StageManager.Flow.Setup?.Seed,
            ProcessorMs = processor / Math.Max(1, frames.Count),
            Preempted = preempted,
        };
    }

    /// <summary>
    /// Whether the fight is still being fought: a change of the boss's form holds it on the board's state for a few
    /// beats, as a player sees, and it goes on after.
    /// </summary>
    private static bool FightGoesOn() => StageManager.IsFighting || StageManager.Instance.State == StageState.Formation;

    /// <summary>How long each measurement runs: in full for the figures, or briefly, to go down every path.</summary>
    /// <param name="FloorBlock">
    /// Frames of a block of the floor or of the battle in turns: short, since the load of a shared machine changes
    /// within a second, and a turn's two blocks should meet the same.
    /// </param>
    /// <param name="FloorRounds">Turns of a floor's block and a battle's: their median ratio is the one judged.</param>
    private sealed record BenchSize(
        int SampledFrames,
        int FloorBlock,
        int FloorRounds,
        int LogicRounds,
        int ListedRounds,
        int WarmUpBattles,
        int FewBattles,
        int ManyBattles,
        int Panels,
        int ScrolledFrames
    )
    {
        public static readonly BenchSize Full = new(360, 10, 18, 8, 3, 4, 5, 50, int.MaxValue, 240);

        public static readonly BenchSize Brief = new(30, 8, 1, 1, 1, 1, 1, 2, 2, 10);

        /// <summary>The slowest 2% of the sampled frames, which set the 99th percentile.</summary>
        public int ListedFrames => Math.Max(1, SampledFrames / 50);
    }

    private sealed record Samples(FrameLog Frames, double BytesPerFrame, int DrawCalls, int Triangles, int Units)
    {
        public IReadOnlyDictionary<object, FrameProbe.Section>? Parts { get; init; }

        public ulong? Digest { get; init; }

        public string Shortfalls { get; init; } = "";

        /// <summary>The bare scene's frames, drawn in turns with the battle's after its sampled frames.</summary>
        public FloorRounds? Floor { get; init; }

        public ulong? FightersDigest { get; init; }

        public double Percentile(double share) => Frames.Percentile(share);

        /// <summary>The fight's state after the last sampled frame: two runs of one fight end alike.</summary>
        public ulong Ended { get; init; }

        /// <summary>The seed that the fight was dealt.</summary>
        public int? Seed { get; init; }

        /// <summary>The stepping thread's own processor time a sampled frame, on average.</summary>
        public double ProcessorMs { get; init; }

        /// <summary>How often the system took the processor from the stepping thread in the sampled frames.</summary>
        public long Preempted { get; init; }
    }
}
