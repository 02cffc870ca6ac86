namespace RacketRoad.Tables;

/// <summary>
/// The battle power that a unit adds to a convoy, as the game shows it and the server keeps it: the points of its
/// quality at its level, and for a hero those points times the factor of its star level.
/// </summary>
public static class BattlePower
{
    extension(EntityData_BattleForceCfgMgr forces)
    {
        public int OfHero(UnitQuality quality, int level, int star)
        {
            var force = forces[level];
            var points = ByQuality(quality, [force.Hero1, force.Hero2, force.Hero3, force.Hero4]);
            return (int)(points * forces[star + 1].HeroStar);
        }

        public int OfSoldier(UnitQuality quality, int level)
        {
            var force = forces[level];
            return ByQuality(quality, [force.Soldier1, force.Soldier2, force.Soldier3, force.Soldier4]);
        }
    }

    /// <summary>A grade outside the four counts for nothing.</summary>
    private static int ByQuality(UnitQuality quality, ReadOnlySpan<int> points) =>
        quality >= UnitQuality.Common && (int)quality <= points.Length ? points[quality - UnitQuality.Common] : 0;
}
