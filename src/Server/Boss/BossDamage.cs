using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Server.Arena;

namespace RacketRoad.Server.Boss;

/// <summary>
/// The damage that a challenge counts for: the server's own replay of the fight from the formation, the pool's health
/// and the seed that its beginning kept, with the evades that its report names. The damage that the game reports is
/// kept beside it; a report whose damage is not the replay's is counted as a mismatch.
/// </summary>
internal static class BossDamage
{
    /// <summary>Most evades that a fight of 300 s can hold, one each 5 s from its start.</summary>
    public const int MostEvades = 61;

    /// <summary>
    /// The fight as the server fights it again, with the tables that this server runs on: its damage, and the hero that
    /// the ranking shows, which is the replay's too, not the report's word.
    /// </summary>
    /// Its processor time is counted beside the arena's replays.
    public static BossReplayResult Of(
        BossFight fight,
        BossEndChallengeRequest report,
        TableSet tables,
        ServerMetrics? metrics
    )
    {
        var team = BossFormation.TeamOf(fight.Formation);
        var evades = Taken(report.Evades);
        var started = FightReplays.ThreadClock.Now();
        try
        {
            return tables.Using(() => BossReplay.Fight(team, fight.PoolHealth, fight.Seed, evades, digests: false));
        }
        finally
        {
            if (FightReplays.ThreadClock.Now() - started is { } spent)
                metrics?.Replayed(ReplayKind.Boss, RouterMap.BossEndChallenge, spent);
        }
    }

    /// <summary>The evades of a report, in the fight's terms.</summary>
    private static List<Evade> Taken(BossEvades? evades) =>
        evades is null
            ? []
            : [.. evades.Moments.Zip(evades.Directions, (moment, way) => new Evade(moment, (EvadeDirection)way))];

    /// <summary>
    /// Whether the evades could have been taken in one fight: as many moments as directions, each forward or backward,
    /// within the fight's 300 s, in order and at least 5 s apart.
    /// </summary>
    public static bool AreSound(BossEvades? evades)
    {
        if (evades is null)
            return true;
        if (evades.Moments.Count != evades.Directions.Count || evades.Moments.Count > MostEvades)
            return false;
        var last = float.NegativeInfinity;
        for (var i = 0; i < evades.Moments.Count; i++)
        {
            var (moment, direction) = (evades.Moments[i], evades.Directions[i]);
            if (direction is not (1 or 2) || !float.IsFinite(moment) || moment < 0 || moment > FightSeconds + LastFrame)
                return false;
            if (moment - last < EvadeSeconds)
                return false;
            last = moment;
        }
        return true;
    }

    private const float FightSeconds = 300;

    /// <summary>The fight is judged once a frame, so its clock may pass 300 s by a frame before it ends.</summary>
    private const float LastFrame = 0.1f;

    /// <summary>An evade lasts 5 s, and none may begin while another runs; a little slack covers the frame's step.</summary>
    private const float EvadeSeconds = 4.9f;
}
