using System.CommandLine;
using System.Diagnostics;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Playtest.Gallery;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Playtest.Bench;

/// <summary>The subcommand "bench": measures the start, the largest battle, the panels and the memory.</summary>
public sealed class BenchCommand() : PlaytestCommand("bench", "Measures speed and memory.")
{
    private const int AllTrucksStage = 75;
    private const int FullBoard = GameDataMgr.TrunkCount * GameDataMgr.GridCount;
    private const int UnitLevel = 7;
    private const int SampledFrames = 360;
    private const int FewBattles = 5;
    private const int ManyBattles = 50;

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        var figures = findings.Figures;
        using var window = VirtualDisplay.OpenWindow(new WindowOptions { Height = 960 });
        figures["start_s"] = Round(SecondsToHome(options, window));

        // The first battle pays for compiling the code and building the models.
        Sample(options, FullBoard, window: null);
        var full = Sample(options, FullBoard, window: null);
        var quarter = Sample(options, FullBoard / 4, window: null);
        figures["units"] = full.Units;
        figures["logic_ms"] = Round(full.Percentile(0.5));
        figures["logic_growth"] = Round(full.Percentile(0.5) / quarter.Percentile(0.5));
        figures["alloc_kb"] = Round(full.BytesPerFrame / 1024);

        var drawn = Sample(options, FullBoard, window);
        figures["frame_ms"] = Round(drawn.Percentile(0.5));
        figures["frame_p99_ms"] = Round(drawn.Percentile(0.99));
        figures["draw_calls"] = drawn.DrawCalls;

        var (early, late) = Memory(options, window);
        figures["memory_mb"] = Round(late);
        figures["memory_growth"] = Round(late / early);
        (figures["slowest_panel"], figures["panel_open_ms"]) = SlowestPanel(options);
    }

    private static double Round(double value) => Math.Round(value, 2);

    private static double SecondsToHome(TestGameOptions options, GameWindow window)
    {
        using var game = new TestGame(options);
        game.WaitFor<UIMainMap>();
        window.Present();
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    private static TestGame Army(TestGameOptions options, int slots) =>
        TestGame.AtHome(AllTrucksStage, hub => TestGame.FillBoard(hub, slots, UnitLevel), options);

    /// <summary>Leaves home as the Battle button does and presses Fight, so the fight is drawn as a player sees it.</summary>
    private static void FightOwnMirror(TestGame game)
    {
        UILoadManager.Instance.HidePanel<UIMainTab>();
        UITopLayer.ShowPlayerLevel(false);
        GameMain.Instance.ChangeToMirrorBattle();
        game.WaitForBoard();
        game.StartFight();
    }

    private static Samples Sample(TestGameOptions options, int slots, GameWindow? window)
    {
        using var game = Army(options, slots);
        FightOwnMirror(game);
        window?.Present();
        var units = StageManager.Instance.StartPlayerCnt + StageManager.Instance.StartEnemyCnt;
        var (times, drawCalls) = (new List<double>(SampledFrames), 0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        while (times.Count < SampledFrames && StageManager.IsFighting)
        {
            var started = Stopwatch.GetTimestamp();
            game.Step();
            window?.Present();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            drawCalls = Math.Max(drawCalls, window?.DrawCalls ?? 0);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return new Samples([.. times.Order()], (double)allocated / times.Count, drawCalls, units);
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

    private sealed record Samples(double[] SortedTimes, double BytesPerFrame, int DrawCalls, int Units)
    {
        public double Percentile(double share) => SortedTimes[(int)((SortedTimes.Length - 1) * share)];
    }
}
