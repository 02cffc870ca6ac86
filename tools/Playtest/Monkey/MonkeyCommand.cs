/*
 * Plays a wanted number of frames as a row of sessions, each with its own seed and save, and adds
 * up what they saw and what went wrong. Run makes a MonkeySession for each stretch, plays it, then
 * reads its frames, panels, offers and faults. After the last one it compares the panels seen with
 * the game's panel types and with the lists of arena, union, shop, events and boss screens.
 * Summaries go to the console, while figures and errors go into the findings handed in.
 */
using System.CommandLine;
using System.Diagnostics;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Monkey;

/// <summary>The subcommand "monkey": random play, in sessions that each follow from a seed of their own.</summary>
public sealed class MonkeyCommand : PlaytestCommand
{
    /// <summary>
    /// Both the loop's step and the divisor that gives the seed, so changing it moves frames to
    /// other seeds and alters what a given seed and frame count replay.
    /// </summary>
    private const int SessionFrames = 10_000;

    private readonly Option<int> frames = new("--frames")
    {
        Description = $"How long to play. Every {SessionFrames} frames, the next seed starts from another save.",
        HelpName = "N",
        DefaultValueFactory = _ => 4 * SessionFrames,
    };
    private readonly Option<bool> trace = new("--trace") { Description = "Prints every move." };
    private readonly Option<bool> arena = new("--arena")
    {
        Description =
            "Plays arena regulars: late saves with the day's tickets all but spent, on even seeds with the premium pass, "
            + "that head into the arena more often.",
    };

    private readonly Option<bool> union = new("--union")
    {
        Description =
            "Plays union regulars: late saves with the cups to found a union, that head into the union's pages. Even "
            + "seeds run one of their own, seeds 1, 5, 9 and so on are plain members of one of the house's, and seeds "
            + "3, 7, 11 and so on are in none.",
    };

    public MonkeyCommand()
        : base("monkey", "Plays at random, and checks that the game and its save hold together.")
    {
        Add(frames);
        Add(trace);
        Add(arena);
        Add(union);
    }

    /// <summary>
    /// With zero or fewer frames wanted no session runs, and every panel type outside NoWayIn
    /// counts as missed.
    /// </summary>
    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        var (played, wanted) = (0, given.GetValue(frames));
        SortedSet<string> panels = [];
        // One set is handed to every session and nothing here adds to it, so it gathers over the
        // whole run before home_untried is worked out from it.
        HashSet<string> walkedHomeFrom = [];
        HashSet<string> offers = [];
        List<int> failedSeeds = [];
        SortedDictionary<string, int> framesBySave = [];
        var started = Stopwatch.GetTimestamp();
        for (var done = 0; done < wanted; done += SessionFrames)
        {
            // Rises by one each session: from seed 7 with 25,000 frames wanted, seeds 7, 8 and 9
            // play 10,000, 10,000 and 5,000 frames.
            var seed = options.Seed + done / SessionFrames;
            var save = MonkeySaves.Of(seed, given.GetValue(arena), given.GetValue(union));
            var session = new MonkeySession(
                options with
                {
                    Seed = seed,
                },
                given.GetValue(trace) ? Console.Out : null,
                save,
                walkedHomeFrom
            );
            session.Play(Math.Min(SessionFrames, wanted - done));
            played += session.Frames;
            // With a data folder given, the sessions are all counted under one name instead of the
            // kind picked from the seed.
            var kind = options.DataFolder is null ? save.ToString() : "Given";
            framesBySave[kind] = framesBySave.GetValueOrDefault(kind) + session.Frames;
            panels.UnionWith(session.PanelsSeen);
            offers.UnionWith(session.OffersSeen);
            // The seed goes in front because findings from all sessions end up in one list.
            findings.Errors.AddRange(session.Faults.Select(fault => $"Seed {seed}: {fault}"));
            if (session.Faults.Count > 0)
                failedSeeds.Add(seed);
            // A long run tells how far it has come, apart from the findings that it prints at its end.
            Console.Error.WriteLine($"seed {seed} ({kind}): {session.Frames} frames, {session.Faults.Count} faults");
            session.Faults.ForEach(Console.Error.WriteLine);
        }
        Console.WriteLine($"Seen: {string.Join(' ', panels)}");
        // Panels in NoWayIn are left out, as missing them is expected. Ordinal order keeps the
        // list the same under any culture.
        var missed = UILoadManager
            .PanelTypes.Keys.Except(panels)
            .Except(NoWayIn.All)
            .Order(StringComparer.Ordinal)
            .ToList();
        Console.WriteLine($"Not reached: {string.Join(' ', missed)}");
        Console.WriteLine($"No way in: {string.Join(' ', NoWayIn.All)}");
        // Two of the arena's names are buttons within a panel, not panels, so they can turn up
        // only among the offers.
        var arenaSeen = ArenaReach.All.Where(name => panels.Contains(name) || offers.Contains(name)).ToList();
        Console.WriteLine($"Arena seen: {string.Join(' ', arenaSeen)}");
        findings.Figures["frames"] = played;
        // The time covers the whole loop, including setting up each session, not play alone.
        findings.Figures["frames_per_second"] = Math.Round(played / Stopwatch.GetElapsedTime(started).TotalSeconds, 1);
        findings.Figures["frames_by_save"] = framesBySave;
        findings.Figures["panels_seen"] = panels.Count;
        findings.Figures["panels"] = UILoadManager.PanelTypes.Count;
        findings.Figures["panels_missed"] = missed;
        findings.Figures["panels_no_way_in"] = NoWayIn.All.Length;
        // NoWayIn hides its panels from the missed list, so one that did show proves the list
        // wrong and counts as an error.
        if (NoWayIn.All.Intersect(panels).ToList() is { Count: > 0 } cameAfterAll)
            findings.Errors.Add($"Panels said to have no way in showed: {string.Join(", ", cameAfterAll)}.");
        // Panels that always went before a walk home from them began.
        findings.Figures["home_untried"] = panels.Except(walkedHomeFrom).ToList();
        findings.Figures["arena_seen"] = arenaSeen.Count;
        // Taken from arenaSeen, not from the panels, or both ticket offers would always count as
        // missed.
        findings.Figures["arena_missed"] = ArenaReach.All.Except(arenaSeen).ToList();
        var unionSeen = UnionReach.All.Where(panels.Contains).ToList();
        Console.WriteLine($"Union seen: {string.Join(' ', unionSeen)}");
        findings.Figures["union_seen"] = unionSeen.Count;
        findings.Figures["union_missed"] = UnionReach.All.Except(unionSeen).ToList();
        var shopSeen = ShopReach.All.Where(panels.Contains).ToList();
        Console.WriteLine($"Shop seen: {string.Join(' ', shopSeen)}");
        findings.Figures["shop_seen"] = shopSeen.Count;
        findings.Figures["shop_missed"] = ShopReach.All.Except(shopSeen).ToList();
        findings.Figures["events_missed"] = EventsReach.All.Except(panels).ToList();
        var bossSeen = BossReach.All.Where(panels.Contains).ToList();
        findings.Figures["boss_seen"] = bossSeen.Count;
        findings.Figures["boss_missed"] = BossReach.All.Except(bossSeen).ToList();
        findings.Figures["failed_seeds"] = failedSeeds;
    }
}
