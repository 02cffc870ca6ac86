using System.CommandLine;
using System.Diagnostics;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Bench;

// Arena challenges of many sizes, drawn as a player sees them, each set beside its replay: the server settles a fight
// by its replay, so the two must be one fight.
public sealed partial class BenchCommand
{
    /// <summary>The squads' sizes, round after round: from one truck's half to all four trucks full.</summary>
    private static readonly int[] ChallengeSlots = [4, 8, 12, 16, 20, 24, 28, 32];

    /// <summary>A hero who rides with an escort, who dies with him; seated in every fourth challenge.</summary>
    private const int EscortedHero = 10401;

    /// <summary>Frames into the fight at which the player switches the speed, in every other challenge.</summary>
    private const int SpeedUpAt = 40;

    private readonly Option<int> agreement = new("--agreement")
    {
        Description =
            "Fights this many arena challenges, drawn, of many sizes, levels and seeds, x2 switched in every other, "
            + "and compares each with its replay step by step.",
        HelpName = "N",
    };

    /// <summary>
    /// Fights the challenges one after another, each in a game of its own with its own seed, and tells how many agreed
    /// with their replays on outcome, steps and digest; of one that did not, the first step at which the two parted and
    /// what differed there.
    /// </summary>
    private void Agreement(TestGameOptions options, int count, Dictionary<string, object?> figures)
    {
        using var window = OpenWindow();
        var (agreed, weakerWon, decided) = (0, 0, 0);
        List<double> replayMs = [];
        List<string> differed = [];
        for (var round = 0; round < count; round++)
        {
            var challenge = Challenge.Of(round, options.Seed);
            var fought = FightBesideReplay(options with { Seed = challenge.Seed }, challenge, window);
            replayMs.Add(fought.ReplayMs);
            var line = FormattableString.Invariant(
                $"{round + 1}: {challenge}, seed {fought.FightSeed}: game {Told(fought.Game)}, replay {Told(fought.Replay)}, {fought.ReplayMs:F0} ms"
            );
            Console.WriteLine(line);
            if (fought.Game.Outcome != FightOutcome.Open)
                decided++;
            if (fought.Agrees)
                agreed++;
            else
            {
                differed.Add(line);
                foreach (var difference in fought.Differences)
                    Console.WriteLine($"  {difference}");
            }
            if (challenge.WeakerSide is { } weaker && fought.Game.Outcome == weaker)
                weakerWon++;
        }
        figures["agreement_fights"] = count;
        figures["agreement_agreed"] = agreed;
        figures["agreement_decided"] = decided;
        figures["agreement_weaker_won"] = weakerWon;
        figures["agreement_replay_ms"] = Round(replayMs.Order().ElementAt(replayMs.Count / 2));
        figures["agreement_differed"] = differed;
    }

    /// <summary>
    /// One challenge fought drawn to its decision, its replay fought beside it on a thread of its own as soon as the
    /// fight's teams and seed are known, the two digests compared step by step. At the first step at which they part,
    /// the replay is fought again to that step, and both fights' whole states there are set side by side.
    /// </summary>
    private static Fought FightBesideReplay(TestGameOptions options, Challenge challenge, GameWindow window)
    {
        using var game = TestGame.AtHome(
            AllTrucksStage,
            hub =>
            {
                TestGame.FillBoard(hub, challenge.Slots, challenge.Level, squadsOnly: true);
                if (challenge.Escorted)
                    TestGame.SeatHero(hub, EscortedHero, challenge.Level);
            },
            options
        );
        Action present = window.Present;
        game.Stepped += present;
        try
        {
            if (challenge.SpeedsUp)
                VipSubscribeData.Instance.BuyVipSubscribe();
            game.TakeOfferedRival();
            UILoadManager.Instance.HidePanel<UIMainTab>();
            UITopLayer.ShowPlayerLevel(false);
            var board = game.Hub.PlatformData;
            var rival = board
                .MakeWithEnemy(SoldierType.Soldier)
                .Select(unit => unit with { Level = Math.Max(1, unit.Level + challenge.RivalAbove) })
                .ToList();
            BattleModes.Instance.Get<ArenaMode>().Enter(board.MakeWithEnemy(SoldierType.Hero), rival);
            game.WaitForBoard();

            var host = FightHost.Current;
            var digest = new FightDigest { IncludesEffects = false };
            Task<(ReplayResult Result, List<ulong> Digests, double Ms)>? replaying = null;
            (FightTeam Own, FightTeam Rival, int Seed) fight = default;
            var (steps, parted, done) = (0, -1, false);
            List<string> differences = [];
            host.Stepped += () =>
            {
                if (done)
                    return;
                if (replaying is null)
                {
                    var convoys = FightConvoys.Current;
                    fight = (convoys.PlayerTeam!, convoys.EnemyTeam!, ArenaData.Instance.FightSeed);
                    var tables = TableSet.Current;
                    replaying = Task.Run(() => Replay(tables, fight.Own, fight.Rival, fight.Seed));
                }
                digest.AddStep(host.World);
                steps++;
                done = host.IsDecided;
                if (parted >= 0)
                    return;
                var replayed = replaying.Result.Digests;
                if (steps <= replayed.Count && replayed[steps - 1] == digest.Value)
                    return;
                parted = steps;
                differences.Add($"first differing step {steps}");
                differences.AddRange(
                    FightSnapshot.Differences(FightSnapshot.Of(host.World), ReplaySnapshot(fight, steps))
                );
            };
            game.StartFight();
            if (challenge.SpeedsUp)
            {
                game.Step(SpeedUpAt);
                game.Tap("UIBattleLayer/BtnSpeedUp");
            }
            // A duel undecided at its time limit is judged there, by the rules; a little longer lets that step come.
            game.TryWaitUntil(() => done, seconds: FightFlow.TimeLimit * 1.1f);
            var (replay, _, ms) = replaying!.Result;
            var ours = new ReplayResult(host.Flow.Outcome, host.Flow.BattleTime, steps, digest.Value);
            if (parted < 0 && (ours.Outcome, ours.Steps, ours.Digest) != (replay.Outcome, replay.Steps, replay.Digest))
                differences.Add($"the replay went on to step {replay.Steps}");
            return new Fought(fight.Seed, ours, replay, ms, differences);
        }
        finally
        {
            game.Stepped -= present;
        }
    }

    private static string Told(ReplayResult fight) =>
        FormattableString.Invariant(
            $"{fight.Outcome} in {fight.Steps} steps ({fight.Seconds:F1} s), {fight.Digest:x16}"
        );

    /// <summary>The replay and its digest after each step, with the milliseconds it took.</summary>
    private static (ReplayResult Result, List<ulong> Digests, double Ms) Replay(
        TableSet tables,
        FightTeam own,
        FightTeam rival,
        int seed
    )
    {
        // A thread of its own reads the game's tables, as the server's threads read theirs.
        TableSet.Current = tables;
        List<ulong> digests = [];
        var started = Stopwatch.GetTimestamp();
        var result = ArenaReplay.Fight(own, rival, seed, step => digests.Add(step.Digest!.Value));
        // The digests' own folding is not the replay's: it is a few per cent of it.
        return (result, digests, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    /// <summary>The replay's whole state after that many steps.</summary>
    private static List<string> ReplaySnapshot((FightTeam Own, FightTeam Rival, int Seed) fight, int steps)
    {
        List<string> snapshot = ["random none", "#- the replay was decided before"];
        var tables = TableSet.Current;
        Task.Run(() =>
            {
                TableSet.Current = tables;
                ArenaReplay.Fight(
                    fight.Own,
                    fight.Rival,
                    fight.Seed,
                    step =>
                    {
                        if (step.Steps == steps)
                            snapshot = FightSnapshot.Of(step.Host.World);
                    },
                    digests: false
                );
            })
            .Wait();
        return snapshot;
    }

    /// <summary>How one challenge went in the game and in its replay, and where the two parted.</summary>
    private sealed record Fought(
        int FightSeed,
        ReplayResult Game,
        ReplayResult Replay,
        double ReplayMs,
        List<string> Differences
    )
    {
        public bool Agrees => Differences.Count == 0;
    }

    /// <summary>
    /// One challenge of the run: the player's board, the rival's squads as many levels above, whether the player
    /// switches to x2 and whether the escorted hero sits in the first seat.
    /// </summary>
    private sealed record Challenge(int Seed, int Slots, int Level, int RivalAbove, bool SpeedsUp, bool Escorted)
    {
        /// <summary>Sizes, levels and the rival's edge vary each on a cycle of its own, so rounds mix them.</summary>
        public static Challenge Of(int round, int firstSeed) =>
            new(
                firstSeed + round,
                ChallengeSlots[round % ChallengeSlots.Length],
                2 + round % 7,
                round % 3 - 1,
                SpeedsUp: round % 2 == 1,
                Escorted: round % 4 == 2
            );

        /// <summary>The outcome for the player should the weaker side win; none for an even fight.</summary>
        public FightOutcome? WeakerSide =>
            RivalAbove switch
            {
                > 0 => FightOutcome.Won,
                < 0 => FightOutcome.Lost,
                _ => null,
            };

        public override string ToString() =>
            $"{Slots} slots, level {Level}, rival {RivalAbove:+0;-0;0}{(SpeedsUp ? ", x2" : "")}{(Escorted ? ", escorted hero" : "")}";
    }
}
