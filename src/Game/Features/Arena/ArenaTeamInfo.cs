using RacketRoad.Fight.Teams;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Arena;

/// <summary>
/// An arena team, slot for slot; an empty slot has soldier id 0. A player's formation also says which of its trucks
/// are still locked, bit t for truck t, since those stay at home in a fight.
/// </summary>
public sealed record ArenaTeamInfo(List<SoldierData> Heroes, List<SoldierData> Soldier, int LockedTrucks = 0)
{
    /// <summary>The player's formation as it stands, every slot in order.</summary>
    public static ArenaTeamInfo OfFormation()
    {
        var formation = GameDataMgr.Instance.PlatformData;
        return new(
            formation.MakeWithEnemy(SoldierType.Hero),
            formation.MakeWithEnemy(SoldierType.Soldier),
            WireTeams.LockedTrucks(formation.IsLock)
        );
    }
}
