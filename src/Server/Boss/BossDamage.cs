namespace RacketRoad.Server.Boss;

/// <summary>
/// The damage that a challenge counts for. It is to be the server's own replay of the fight from the formation and the
/// seed that its beginning kept; until the fight can be replayed here, it is the damage that the game reports, at
/// least nothing. Both are kept with the fight, so that the fights whose report and count differ can be told.
/// </summary>
internal static class BossDamage
{
    public static long Of(BossFight fight, int reported) => Math.Max(0, reported);
}
