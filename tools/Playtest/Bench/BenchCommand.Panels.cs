using System.Diagnostics;
using System.IO.Enumeration;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.UI;
using RacketRoad.Playtest.Gallery;

namespace RacketRoad.Playtest.Bench;

// After the sampled battle: the memory that many battles leave, and the panels' first openings.
public sealed partial class BenchCommand
{
    /// <summary>The arena's panels, its boards among them, whose first openings are listed by name as well.</summary>
    private static readonly string ArenaPanels = typeof(ArenaData).Namespace!;

    /// <summary>The longest that a panel's first opening should take, drawn.</summary>
    private const double PanelGoalMs = 100;

    /// <summary>Seconds from a drill's end to its report: the survivors cheer, then it comes up.</summary>
    private const float ReportPatience = 10;

    /// <summary>
    /// What many battles leave: the resident memory, its growth from a few battles, and of it the collected heap, so
    /// that what the driver and the card's copies hold shows apart from the game's own objects.
    /// </summary>
    private void MemoryFigures(TestGameOptions options, GameWindow window, Dictionary<string, object?> figures)
    {
        var (early, late) = Memory(options, window);
        figures["memory_mb"] = Round(late);
        figures["memory_growth"] = Round(late / early);
        figures["memory_heap_mb"] = Round(GC.GetGCMemoryInfo(GCKind.Any).HeapSizeBytes / (1024d * 1024));
        var parts = MemoryMap.Parts(window);
        figures["memory_parts_mb"] = parts;
        foreach (var (part, megabytes) in parts)
            Console.WriteLine(FormattableString.Invariant($"memory: {part, -44} {megabytes, 8:F1}"));
    }

    /// <summary>Resident megabytes after a few battles and after many.</summary>
    private (double Early, double Late) Memory(TestGameOptions options, GameWindow window)
    {
        using var game = Army(options, FullBoard / 2);
        var early = 0d;
        for (var battle = 1; battle <= size.ManyBattles; battle++)
        {
            FightOwnMirror(game);
            window.Present();
            game.WaitUntil(() => !StageManager.IsFighting, StageManager.TimeLimit + 10);
            // A drill ends on its report, which leads back to the defence board; from there the player goes back to the arena.
            game.WaitFor<UIArenaBattleReportDialog>(ReportPatience);
            game.Tap("UIArenaBattleReportDialog/BtnClose");
            game.WaitForBoard();
            game.Tap("UIBattleArrangeArenaDefense/BtnBack");
            game.WaitFor<UIArena>();
            game.Wait(1);
            if (battle == size.FewBattles)
                early = Resident();
        }
        return (early, Resident());

        static double Resident()
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return Environment.WorkingSet / (1024d * 1024);
        }
    }

    /// <summary>
    /// The longest frame in which a panel of the gallery first appears, drawn: its texts and pictures are painted as
    /// it is first drawn. Each panel is opened in a fresh game, every frame of which is drawn from its start, the
    /// loading screen's included, as in the game's own window, so that what the game makes behind the loading
    /// screen is made here too. The window first lets go of the portraits that earlier games made, so that a panel
    /// draws its own as it would in a window of its own. Also gives the longest such frame without its drawing, as
    /// this was measured before, and lists the slowest with where their drawing went.
    /// </summary>
    /// <param name="only">Names of the panels to time, with * for any letters; all of them when empty.</param>
    private void SlowestPanel(
        TestGameOptions options,
        GameWindow window,
        Dictionary<string, object?> figures,
        string[] only
    )
    {
        Dictionary<string, (double Drawn, double Undrawn, PictureReport Picture)> opened = [];
        var exhibits = Curator
            .Exhibits.Where(exhibit =>
                UILoadManager.PanelTypes.ContainsKey(exhibit.Name)
                && (
                    only.Length == 0
                    || only.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, exhibit.Name))
                )
            )
            .Take(size.Panels)
            .ToList();
        foreach (var exhibit in exhibits)
        {
            // Until the panel is asked for, each frame is drawn as it ends; from then on, as it is timed.
            var loading = true;
            window.ForgetPortraits();
            using var game = TestGame.AtHome(
                exhibit.Stage,
                exhibit.Prepare,
                options with
                {
                    EachFrame = () =>
                    {
                        if (loading)
                            window.Present();
                    },
                }
            );
            loading = false;
            window.Present();
            var frame = Stopwatch.StartNew();
            game.Stepped += () =>
            {
                var stepped = frame.Elapsed.TotalMilliseconds;
                window.Present();
                if (game.IsShowing(exhibit.Name))
                    opened.TryAdd(exhibit.Name, (frame.Elapsed.TotalMilliseconds, stepped, window.LastPicture));
                frame.Restart();
            };
            exhibit.Arrange(game);
            game.Step();
        }
        foreach (var (panel, times) in opened.OrderByDescending(entry => entry.Value.Drawn).Take(ListedPanels))
            Console.WriteLine(
                FormattableString.Invariant(
                    $"{panel, -32} {times.Drawn, 8:F1} ms drawn, {times.Undrawn, 6:F1} before it; drawing {times.Picture.Drawing.TotalMilliseconds, 6:F1}, showing {times.Picture.Showing.TotalMilliseconds, 6:F1}; made {times.Picture.Made}"
                )
            );
        var over = opened.Where(entry => entry.Value.Drawn > PanelGoalMs).OrderByDescending(entry => entry.Value.Drawn);
        foreach (var (panel, times) in over)
            Console.WriteLine(
                FormattableString.Invariant($"over the goal of {PanelGoalMs} ms: {panel} {times.Drawn:F1} ms")
            );
        figures["panels_timed"] = opened.Count;
        // Every panel that the game can open is timed, unless an earlier phase narrowed the list.
        if (only.Length == 0 && size == BenchSize.Full)
            Unreached(
                "panels that no exhibit opens, so untimed",
                UILoadManager.PanelTypes.Keys.Except(exhibits.Select(exhibit => exhibit.Name)),
                figures,
                "panels_untimed"
            );
        Unreached(
            "panels arranged but never shown",
            exhibits.Select(exhibit => exhibit.Name).Distinct().Except(opened.Keys),
            figures,
            "panels_unshown"
        );
        var (name, (drawn, _, _)) = opened.MaxBy(entry => entry.Value.Drawn);
        (figures["slowest_panel"], figures["panel_open_ms"]) = (name, Round(drawn));
        figures["panel_open_undrawn_ms"] = Round(opened.Values.Max(times => times.Undrawn));
        figures["arena_panels_ms"] = opened
            .Where(entry =>
                UILoadManager.PanelTypes[entry.Key].Namespace!.StartsWith(ArenaPanels, StringComparison.Ordinal)
            )
            .OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .ToDictionary(entry => entry.Key, entry => Round(entry.Value.Drawn));
    }

    /// <summary>Prints the panels, if any, and lists them under the figure.</summary>
    private static void Unreached(
        string what,
        IEnumerable<string> panels,
        Dictionary<string, object?> figures,
        string figure
    )
    {
        List<string> sorted = [.. panels.Order(StringComparer.Ordinal)];
        figures[figure] = sorted;
        if (sorted.Count > 0)
            Console.WriteLine($"{what}: {string.Join(", ", sorted)}");
    }

    /// <summary>
    /// The shop's list, the longest of the game: the longest frame from the tap on its tab until every row is built,
    /// how long the build takes, and the frames while the list is flung from end to end and back, drawn.
    /// </summary>
    private void ShopList(
        TestGameOptions options,
        GameWindow window,
        Dictionary<string, object?> figures,
        string[] only
    )
    {
        const string Shop = nameof(UIMainShop);
        if (only.Length > 0 && !only.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, Shop)))
            return;
        var loading = true;
        window.ForgetPortraits();
        using var game = TestGame.AtHome(
            46,
            TestGame.Veteran,
            options with
            {
                EachFrame = () =>
                {
                    if (loading)
                        window.Present();
                },
            }
        );
        loading = false;
        window.Present();
        List<double> frames = [];
        var frame = Stopwatch.StartNew();
        game.Stepped += () =>
        {
            window.Present();
            frames.Add(frame.Elapsed.TotalMilliseconds);
            frame.Restart();
        };
        var build = Stopwatch.StartNew();
        game.Tap("UIMainTab/TabShop");
        var shop = game.WaitFor<UIMainShop>();
        game.WaitUntil(() => !shop.Initing);
        var built = build.Elapsed.TotalMilliseconds;
        figures["shop_open_ms"] = Round(frames.Max());
        figures["shop_build_ms"] = Round(built);
        figures["shop_rows"] = game.Find("UIMainShop/List")!.Get<ScrollView>()!.Content.Children.Count;

        frames.Clear();
        var list = game.Find("UIMainShop/List")!.Get<ScrollView>()!;
        for (var step = 0; step <= size.ScrolledFrames; step++)
        {
            var along = (float)step / size.ScrolledFrames * 2;
            list.VerticalPosition = along <= 1 ? 1 - along : along - 1;
            game.Step();
        }
        frames.Sort();
        figures["shop_scroll_frame_ms"] = Round(frames[frames.Count / 2]);
        figures["shop_scroll_p99_ms"] = Round(frames[(int)(frames.Count * 0.99)]);
    }
}
