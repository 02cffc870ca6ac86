using RacketRoad.Fight.Teams;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>What a board puts into a fight, in the fight's own terms.</summary>
public static class BoardTeams
{
    /// <summary>
    /// The team that a board fields: truck by truck its car, the hero of its seat and the squads of its slots. Only the
    /// player's trucks can be locked; an opponent's board fields every truck it fills.
    /// </summary>
    public static FightTeam ToFightTeam(this PlatFormData board, bool isPlayer) =>
        new([
            .. Enumerable
                .Range(0, FightTeam.TruckCount)
                .Select(truck => new FightTruck(
                    PlatFormData.DefaultCarId,
                    HeroOf(board.GetHeroData(truck)),
                    [.. board.GetSoldiers(truck).Select(SquadOf)],
                    isPlayer && board.IsLock(truck)
                )),
        ]);

    public static FightHero? HeroOf(SoldierData unit) =>
        unit.IsEmpty ? null : new FightHero(unit.SoldierId, unit.Level, unit.StarLevel);

    public static FightSoldier? SquadOf(SoldierData unit) =>
        unit.IsEmpty ? null : new FightSoldier(unit.SoldierId, unit.Level, unit.SpecialForm);
}
