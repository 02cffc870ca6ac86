namespace RacketRoad.Server.Boss;

/// <summary>
/// The damage that a challenge counts for. It is to be the server's own replay of the fight from the formation and the
/// seed that its beginning kept, with the evades that its report names; until the fight can be replayed here, it is
/// the damage that the game reports, at least nothing. Both are kept with the fight, and a report whose damage is not
/// what its replay counts is counted as a mismatch.
/// </summary>
internal static class BossDamage
{
    /// <summary>Most evades that a fight of 300 s can hold, one each 5 s from its start.</summary>
    public const int MostEvades = 61;

    public static long Of(BossFight fight, BossEndChallengeRequest report) =>
        Replay(fight, report.Evades) ?? Math.Max(0, report.Damage);

    /// <summary>The damage of the fight as the server plays it again; null while the server cannot replay a fight.</summary>
    private static long? Replay(BossFight fight, BossEvades evades) => null;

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
