using System.CommandLine;

namespace RacketRoad.Playtest.Monkey;

/// <summary>The subcommand "monkey": random play, in sessions that each follow from a seed of their own.</summary>
public sealed class MonkeyCommand : PlaytestCommand
{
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

    public MonkeyCommand()
        : base("monkey", "Plays at random, and checks that the game and its save hold together.")
    {
        Add(frames);
        Add(trace);
        Add(arena);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        var (played, wanted) = (0, given.GetValue(frames));
        SortedSet<string> panels = [];
        HashSet<string> offers = [];
        List<int> failedSeeds = [];
        for (var done = 0; done < wanted; done += SessionFrames)
        {
            var seed = options.Seed + done / SessionFrames;
            var session = new MonkeySession(
                options with
                {
                    Seed = seed,
                },
                given.GetValue(trace) ? Console.Out : null,
                given.GetValue(arena)
            );
            session.Play(Math.Min(SessionFrames, wanted - done));
            played += session.Frames;
            panels.UnionWith(session.PanelsSeen);
            offers.UnionWith(session.OffersSeen);
            findings.Errors.AddRange(session.Faults.Select(fault => $"Seed {seed}: {fault}"));
            if (session.Faults.Count > 0)
                failedSeeds.Add(seed);
        }
        Console.WriteLine($"Seen: {string.Join(' ', panels)}");
        var arenaSeen = ArenaReach.All.Where(name => panels.Contains(name) || offers.Contains(name)).ToList();
        Console.WriteLine($"Arena seen: {string.Join(' ', arenaSeen)}");
        findings.Figures["frames"] = played;
        findings.Figures["panels_seen"] = panels.Count;
        findings.Figures["arena_seen"] = arenaSeen.Count;
        findings.Figures["arena_missed"] = ArenaReach.All.Except(arenaSeen).ToList();
        var shopSeen = ShopReach.All.Where(panels.Contains).ToList();
        Console.WriteLine($"Shop seen: {string.Join(' ', shopSeen)}");
        findings.Figures["shop_seen"] = shopSeen.Count;
        findings.Figures["shop_missed"] = ShopReach.All.Except(shopSeen).ToList();
        findings.Figures["events_missed"] = EventsReach.All.Except(panels).ToList();
        findings.Figures["failed_seeds"] = failedSeeds;
    }
}
