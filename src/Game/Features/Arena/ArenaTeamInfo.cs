using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Arena;

/// <summary>An arena team, slot for slot; an empty slot has soldier id 0.</summary>
public sealed record ArenaTeamInfo(List<SoldierData> Heroes, List<SoldierData> Soldier)
{
    /// <summary>The player's formation as it stands, every slot in order.</summary>
    public static ArenaTeamInfo OfFormation()
    {
        var formation = GameDataMgr.Instance.PlatformData;
        return new(formation.MakeWithEnemy(SoldierType.Hero), formation.MakeWithEnemy(SoldierType.Soldier));
    }
}
