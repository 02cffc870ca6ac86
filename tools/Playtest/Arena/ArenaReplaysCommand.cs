using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Modes;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Results;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Playtest.Arena;

/// <summary>
/// The subcommand "arena-replays": challenge after challenge through the arena's own screens against the game's
/// server, which replays each fight itself and answers with its own result. Counts how often the server's replay came
/// out as the game's fight did, the fights that the weaker side won, and the replay's processor time a fight.
/// </summary>
public sealed partial class ArenaReplaysCommand : PlaytestCommand
{
    private const int Stage = 30;

    /// <summary>The rows of the challenge list that one page shows.</summary>
    private const int RowsOfAPage = 5;

    /// <summary>Every third fight is sped up a few seconds in, and every ninth slowed down again later.</summary>
    private const int SpeedUpEvery = 3;

    private const float SpeedUpAfter = 4;

    private const float SlowDownAfter = 12;

    /// <summary>Seconds from the deciding blow to the result: the cheers, then the server's answer.</summary>
    private const float ResultPatience = 30;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly Option<int> fights = new("--fights")
    {
        Description = "How many challenges to fight.",
        HelpName = "N",
        DefaultValueFactory = _ => 100,
    };
    private readonly Option<bool> drawn = new("--window") { Description = "Draws every frame, as for a player." };

    public ArenaReplaysCommand()
        : base("arena-replays", "Fights arena challenges and counts how often the server's replay agrees.")
    {
        Add(fights);
        Add(drawn);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        using var window = given.GetValue(drawn) ? VirtualDisplay.OpenWindow(new()) : null;
        using var game = TestGame.AtHome(Stage, TestGame.Veteran, options with { Window = window });
        if (window is not null)
            game.Stepped += window.Present;
        VipSubscribeData.Instance.BuyVipSubscribe();

        var (agreed, won, weakerWon, spedUp, asServed) = (0, 0, 0, 0, 0);
        List<string> disagreements = [];
        for (var fight = 0; fight < given.GetValue(fights); fight++)
        {
            var (own, server, ownPower, rivalPower, speeds, served) = Challenge(game, fight);
            asServed += served ? 1 : 0;
            if (own == server)
                agreed++;
            else
                disagreements.Add($"fight {ArenaData.Instance.FightId} seed {ArenaData.Instance.FightSeed}");
            won += server ? 1 : 0;
            weakerWon += (server ? ownPower < rivalPower : rivalPower < ownPower) ? 1 : 0;
            spedUp += speeds ? 1 : 0;
            Console.WriteLine(
                $"fight {fight + 1}: the game {(own ? "won" : "lost")}, the server {(server ? "won" : "lost")}, power {ownPower} against {rivalPower}{(speeds ? ", x2 switched" : "")}"
            );
        }

        var (replays, cpu, mismatches) = ServerCounts(game);
        findings.Figures["fights"] = given.GetValue(fights);
        findings.Figures["agreed"] = agreed;
        findings.Figures["won"] = won;
        findings.Figures["weaker_side_won"] = weakerWon;
        findings.Figures["sped_up"] = spedUp;
        findings.Figures["fought_as_served"] = asServed;
        findings.Figures["replays"] = replays;
        findings.Figures["replay_mismatches"] = mismatches;
        findings.Figures["replay_cpu_ms"] = replays > 0 ? Math.Round(1000 * cpu / replays, 1) : 0;
        findings.Figures["disagreements"] = disagreements;
    }

    /// <summary>
    /// One challenge from the arena's page: a rival of the list in turn, fought to its end, the result dialog read and
    /// left. A day without tickets is waited out first.
    /// </summary>
    private static (bool Own, bool Server, int OwnPower, int RivalPower, bool Speeds, bool Served) Challenge(
        TestGame game,
        int fight
    )
    {
        if (ArenaData.Instance.GetTicketNum() < 1)
        {
            game.LeaveFor(TimeSpan.FromDays(1));
            game.Wait(1);
        }
        OpenList(game);
        game.WaitUntil(() => game.CanTap("UIArenaDareDialog/0/ChallengeBtn"), what: "the rivals");
        var rows = Enumerable
            .Range(0, RowsOfAPage)
            .Where(row => game.CanTap($"UIArenaDareDialog/{row}/ChallengeBtn"))
            .ToList();
        var row = rows[fight % rows.Count];
        var rivalPower = Power(game.TextOf($"UIArenaDareDialog/{row}/PlayerFighting"));
        game.Tap($"UIArenaDareDialog/{row}/ChallengeBtn");
        game.WaitFor<UIBattleArrangeArena>();
        game.WaitForBoard();
        var ownPower = game.Hub.GetBattlePower();
        game.Tap("UIBattleArrangeArena/BtnFight");

        game.WaitUntil(() => StageManager.IsFighting, what: "the fight to start");
        var speeds = fight % SpeedUpEvery == 1;
        var host = FightHost.Current;
        if (speeds)
        {
            game.TryWaitUntil(() => host.IsDecided, SpeedUpAfter);
            if (!host.IsDecided)
                game.Tap("UIBattleLayer/BtnSpeedUp");
            if (fight % (3 * SpeedUpEvery) == 1 && !game.TryWaitUntil(() => host.IsDecided, SlowDownAfter))
                game.Tap("UIBattleLayer/BtnSpeedUp");
        }
        game.WaitUntil(() => host.IsDecided, seconds: 2 * StageManager.TimeLimit, what: "the fight's end");
        var own = host.Flow.Outcome == FightOutcome.Won;
        // Fought from the formation that the server was told and the team that it served, as its replay is.
        var setup = FightSetup.Current;
        var served =
            ArenaData.Instance.ChallengeTeams is var (committed, rival)
            && committed.IsSameAs(setup.PlayerTeam)
            && rival.IsSameAs(setup.EnemyTeam);

        // The dialog of the game's own result asks the server, and gives way to the other one if its replay says so.
        string? shown = null;
        game.WaitUntil(
            () =>
                (shown = Shown(game)) is { } dialog
                && game.CanTap($"{dialog}/nextBtn")
                && game.Find($"{dialog}/normalPanel") is { ActiveInHierarchy: true },
            ResultPatience,
            what: "the server's result"
        );
        game.Tap($"{shown}/nextBtn");
        game.WaitUntil(() => game.IsShowing<UIArena>(), what: "the arena after the fight");
        return (own, shown == nameof(UIArenaDareBattleVictoryDialog), ownPower, rivalPower, speeds, served);
    }

    private static void OpenList(TestGame game)
    {
        if (!game.IsShowing<UIArena>())
        {
            game.Tap("UIMainTab/TabArena");
            game.WaitFor<UIArena>();
        }
        game.WaitUntil(() => ArenaData.Instance.SelfPlayerInfo.PlayerID.Length > 0, what: "the arena's season");
        game.Tap("UIArena/BtnFight");
        game.WaitFor<UIArenaDareDialog>();
    }

    private static string? Shown(TestGame game) =>
        game.IsShowing<UIArenaDareBattleVictoryDialog>() ? nameof(UIArenaDareBattleVictoryDialog)
        : game.IsShowing<UIArenaDareBattleFailDialog>() ? nameof(UIArenaDareBattleFailDialog)
        : null;

    /// <summary>The server's replays of challenges, their processor time in seconds, and those that the game denied.</summary>
    private static (int Replays, double Cpu, int Mismatches) ServerCounts(TestGame game)
    {
        if (game.MonitoringAddress is not { } address)
            return (0, 0, 0);
        var counts = Http.GetStringAsync(new Uri(new Uri(address), "/metrics")).Result;
        const string Replayed = "{kind=\"arena\",route=\"ArenaEndBattle\"}";
        const string Denied = "{route=\"ArenaEndBattle\"}";
        double Series(string name, string labels) =>
            Regex.Match(counts, $"^{Regex.Escape(name + labels)} (\\S+)$", RegexOptions.Multiline)
                is { Success: true } found
                ? double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
                : 0;
        return (
            (int)Series("racketroad_replay_cpu_seconds_count", Replayed),
            Series("racketroad_replay_cpu_seconds_sum", Replayed),
            (int)Series("racketroad_replay_mismatches_total", Denied)
        );
    }

    private static int Power(string text) =>
        int.TryParse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var power) ? power : 0;
}
