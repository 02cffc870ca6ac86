/*
 * A cast needs a target to succeed, though the target only gives the ring its facing.
 * CastSummonSkill gathers what all the summoned share into one order, and SpawnRing links a unit
 * for each place and ties it to the caster by MotherID. The cast returns true even when no ring is
 * spawned.
 */
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Geometry;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>Conjures a ring of units around the caster, on the caster's own car.</summary>
internal static class SummonSkill
{
    private const int AroundCaster = 1;
    private const int FullCircle = 360;

    public static bool CastSummonSkill(GameEntity unit, EntityData_SkillCfg skill, List<GameEntity> targets)
    {
        if (!unit.Search(skill, targets))
            return false;
        unit.Perform(skill, isSkill: false);
        var summon = EntityData_SummonCfgMgr.Instance[(int)skill.ExtValue["SummonId"]];
        // Any other SummonPos, or a caster without a car on a vehicle, plays the clip and summons
        // nobody.
        if (summon.SummonPos == AroundCaster && unit.Car is { ViewParent: { } block } car)
        {
            // The last value counts from 0 where LevelUI counts from 1: a skill at level 1 passes
            // 0.
            var data = new CfgData(
                unit.GridComp.GridIdx,
                unit.GridComp.PointIdx,
                UnitType.Summon,
                summon.ID,
                0,
                skill.LevelUI - 1
            );
            // Everyone in the ring faces the way from the caster to the first target, not
            // outwards.
            var facing = (targets[0].Position - unit.Position).Normalized();
            var order = new SummonUnitParam(
                data,
                FightConvoys.Current.EnemyRatio(),
                unit.IsPlayerTag,
                block.Id,
                car.Id,
                unit.Id,
                facing
            );
            SpawnRing(summon, order, unit.Position, (int)skill.ExtValue["SummonNo"]);
        }
        return true;
    }

    /// <summary>The ring stands and fights at once; the show draws each of its models once it has come.</summary>
    private static void SpawnRing(EntityData_SummonCfg summon, SummonUnitParam order, Vector3 centre, int count)
    {
        // A cast that decides the battle calls nobody up.
        if (!FightFlow.IsFighting)
            return;
        var model = order.IsPlayer ? summon.PlayerSummonModel : summon.EnemySummonModel;
        for (var i = 0; i < count; i++)
        {
            // The division is between integers and comes first. A count of 3 gives 0, 120 and 240
            // degrees; a count of 7 gives steps of 51, so the last stands at 306 and the closing
            // gap is 54. A count of 0 never enters the loop, so nothing is divided by it.
            var spawnPos = centre + Vec.Forward.TurnedAboutUp(FullCircle / count * i) * summon.ExtValue["AppearRadius"];
            var unit = FightHost.Current.LinkUnit(
                spawnPos,
                order.Data,
                order.Ratio,
                order.IsPlayer,
                order.ParentEntityID,
                order.CarId
            );
            // A place whose unit is not valid stays empty; the others keep their angles.
            if (!unit.IsValid())
                continue;
            unit.SummonChildComp.MotherID = order.MotherID;
            unit.ReplaceRotComp(order.Dir);
            FightWorld.Current.Show.UnitCameWithoutView(unit, model);
        }
    }

    /// <summary>
    /// Holds what is the same for the whole ring; only the position differs from unit to unit.
    /// </summary>
    private sealed record SummonUnitParam(
        CfgData Data,
        Radio Ratio,
        bool IsPlayer,
        int ParentEntityID,
        int CarId,
        int MotherID,
        Vector3 Dir
    );
}
