using System.Runtime.InteropServices;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Server.Arena;

/// <summary>
/// Settles a challenge by fighting it again: from its seed, the formation that the challenger committed and the
/// rival's team as it was served, both built as the game builds them. Each replay has a runtime of its own, so any
/// number may run at once on any threads.
/// </summary>
internal sealed class FightReplays(TableSet tables, Action<string> log, ServerMetrics? metrics)
{
    /// <summary>
    /// What a challenge counts as whose replay stops undecided, after <see cref="FightFlow.TimeLimit"/> seconds of
    /// fighting: lost. A duel knows no time limit, so the game's player can end a fight that goes on so long only by
    /// leaving it from the pause, which loses; the replay's verdict is the same, and a stalemate earns nobody cups.
    /// </summary>
    public const FightOutcome Undecided = FightOutcome.Lost;

    /// <summary>Whether the challenger won the replay, an undecided one counted as <see cref="Undecided"/>.</summary>
    public static bool IsWin(ReplayResult replay) =>
        (replay.Outcome == FightOutcome.Open ? Undecided : replay.Outcome) == FightOutcome.Won;

    /// <summary>Fights the challenge again, on the calling thread.</summary>
    /// <param name="digests">Whether to fold the fight's digest, which the verdict does not read.</param>
    public ReplayResult Replay(Fight fight, RouterMap route, bool digests = false)
    {
        var own = WireTeams.ToFightTeam(
            fight.Formation.HeroList,
            fight.Formation.SoldierList,
            isPlayer: true,
            fight.Formation.LockedTrucks
        );
        var rival = WireTeams.ToFightTeam(fight.RivalTeam.HeroList, fight.RivalTeam.SoldierList, isPlayer: false);
        var started = ThreadClock.Now();
        try
        {
            return tables.Using(() => ArenaReplay.Fight(own, rival, fight.Seed, digests: digests));
        }
        finally
        {
            if (ThreadClock.Now() - started is { } spent)
                metrics?.Replayed(ReplayKind.Arena, route, spent);
        }
    }

    /// <summary>Notes a fight whose result the game reported otherwise than its replay came out.</summary>
    public void Mismatch(Fight fight, RouterMap route, bool claimed, bool replayed)
    {
        metrics?.ReplayMismatch(route);
        log(
            $"Fight {fight.Id} ({route}, attacker {fight.Attacker}, defender {fight.Defender}, seed {fight.Seed}): the game reported a {(claimed ? "win" : "loss")}, the replay a {(replayed ? "win" : "loss")}."
        );
    }

    /// <summary>The processor time of the calling thread, where the system tells it.</summary>
    internal static class ThreadClock
    {
        private const int ThreadCpuTime = 3;

        public static TimeSpan? Now() =>
            OperatingSystem.IsLinux() && clock_gettime(ThreadCpuTime, out var time) == 0
                ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100)
                : null;

        [DllImport("libc", SetLastError = false)]
        private static extern int clock_gettime(int clock, out Spec time);

        [StructLayout(LayoutKind.Sequential)]
        private struct Spec
        {
            public long Seconds;
            public long Nanoseconds;
        }
    }
}
