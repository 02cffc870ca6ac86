using RacketRoad.Fight.Teams;

namespace RacketRoad.Server.Boss;

/// <summary>The formation that a challenge commits, as a fight takes it: truck by truck, slot for slot.</summary>
internal static class BossFormation
{
    /// <summary>
    /// Refuses a formation whose trucks no board could lay out: more lock marks than trucks, more forms than slots, or a
    /// squad in a formation of its own that the tables do not hold. What the units are is the arena's check.
    /// </summary>
    public static void Check(BossBeginChallengeRequest formation, TableSet tables) =>
        Refusal.Unless(
            formation.LockedTrucks.Count <= FightTeam.TruckCount
                && formation.SoldierForms.Count <= formation.SoldierList.Count
                && formation.SoldierForms.All(form => form == 0 || tables.TeamForm.Dict.ContainsKey(form)),
            ErrorCode.ErrorParamValue
        );

    /// <summary>The player's team of a formation: a seat or slot past its lists is empty, a truck past its marks unlocked.</summary>
    public static FightTeam TeamOf(BossBeginChallengeRequest formation) =>
        new([
            .. Enumerable
                .Range(0, FightTeam.TruckCount)
                .Select(truck => new FightTruck(
                    FightTruck.DefaultCarId,
                    formation.HeroList.ElementAtOrDefault(truck) is { Id: not 0 } hero
                        ? new FightHero(hero.Id, hero.Level, hero.Star)
                        : null,
                    [
                        .. Enumerable
                            .Range(truck * FightTeam.SlotCount, FightTeam.SlotCount)
                            .Select(slot => Squad(formation, slot)),
                    ],
                    formation.LockedTrucks.ElementAtOrDefault(truck)
                )),
        ]);

    /// <summary>The share of the pool left, from its hit points left and its size, as the fight and its replay take it.</summary>
    public static float Health(long left, long size) => size > 0 ? (float)((double)left / size) : 1;

    private static FightSoldier? Squad(BossBeginChallengeRequest formation, int slot) =>
        formation.SoldierList.ElementAtOrDefault(slot) is { Id: not 0 } squad
            ? new FightSoldier(squad.Id, squad.Level, formation.SoldierForms.ElementAtOrDefault(slot))
            : null;
}
