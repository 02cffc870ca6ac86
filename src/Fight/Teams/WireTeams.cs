using RacketRoad.Protocol;

namespace RacketRoad.Fight.Teams;

/// <summary>
/// A team as it travels between the game and the server, slot for slot, in the fight's own terms. The game fights an
/// arena challenge from this and the server replays it from this, so both build the same two sides.
/// </summary>
public static class WireTeams
{
    /// <summary>
    /// The team of those lists: hero i sits beside truck i, soldier i stands on truck i / 8 in its slot i % 8, and an
    /// id of 0 leaves its place empty. Every truck drives the convoy's plain car. Only the player's side has locked
    /// trucks, bit t of <paramref name="lockedTrucks"/> for truck t; an opponent's side fields every truck it fills.
    /// </summary>
    public static FightTeam ToFightTeam(
        IReadOnlyList<SingleHero> heroes,
        IReadOnlyList<SingleSoldier> soldiers,
        bool isPlayer,
        int lockedTrucks = 0
    ) =>
        new([
            .. Enumerable
                .Range(0, FightTeam.TruckCount)
                .Select(truck => new FightTruck(
                    FightTruck.DefaultCarId,
                    heroes.ElementAtOrDefault(truck) is { Id: not 0 } hero
                        ? new FightHero(hero.Id, hero.Level, hero.Star)
                        : null,
                    [
                        .. Enumerable
                            .Range(truck * FightTeam.SlotCount, FightTeam.SlotCount)
                            .Select(slot =>
                                soldiers.ElementAtOrDefault(slot) is { Id: not 0 } soldier
                                    ? new FightSoldier(soldier.Id, soldier.Level)
                                    : (FightSoldier?)null
                            ),
                    ],
                    isPlayer && (lockedTrucks >> truck & 1) != 0
                )),
        ]);

    /// <summary>The locked trucks of a side as <see cref="ToFightTeam"/> reads them.</summary>
    public static int LockedTrucks(Func<int, bool> isLocked) =>
        Enumerable.Range(0, FightTeam.TruckCount).Where(isLocked).Sum(truck => 1 << truck);

    /// <summary>Whether a count of locked trucks names trucks that a side has.</summary>
    public static bool AreTrucks(int lockedTrucks) => lockedTrucks is >= 0 and < 1 << FightTeam.TruckCount;
}
