/*
 * Works out the stats a unit has for one hit by adding trait and passive bonuses to its buffed
 * stats. StatsWithFeatures applies incentive and then rampage, each turning a state of the battle
 * into a share that scales the feature's attributes. SpendTmpStats adds one-off skill bonuses and
 * uses them up.
 */
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

// What traits and passives add to a unit's stats for one hit.
public sealed partial class DmgSystem
{
    private static UnitStats StatsWithFeatures(GameEntity unit)
    {
        var stats = unit.GetBuffedStats();
        if (unit.HasIncentiveComp)
            ProcessIncentive(unit, stats);
        if (unit.HasRampageComp)
            ProcessRampage(unit, stats);
        return stats;
    }

    private static void ProcessIncentive(GameEntity unit, Span<float> stats)
    {
        var feature = EntityData_FeatureCfgMgr.Instance[unit.IncentiveComp.FeatureID];
        // An unlisted scope, or a crew scope on a unit bound to no vehicle, gives share 0. For the
        // side scopes, 15 units left of 20 give -5 / 20 = -0.25.
        var share = (IncentiveScope)feature.ExtValue.Int("CarLimit") switch
        {
            IncentiveScope.PlayerSide => Growth(ActorType.Player, FightFlow.Current.StartPlayerCnt),
            IncentiveScope.OwnCrew when unit.HasBindVehicalComp => ShareLost(unit.BindVehicalComp.BindIds),
            IncentiveScope.EnemySide => Growth(ActorType.Enemy, FightFlow.Current.StartEnemyCnt),
            _ => 0,
        };
        ProcessFeature(feature, share, stats);
    }

    private static void ProcessRampage(GameEntity unit, Span<float> stats)
    {
        // Health is read from the unit, not from the stats being built, so an incentive added
        // before does not alter the share. With 250 of 1000 left, it is 0.75.
        var maxHp = unit.GetStat(StatFlag.MaxHp);
        var feature = EntityData_FeatureCfgMgr.Instance[unit.RampageComp.FeatureID];
        ProcessFeature(feature, Share(maxHp - unit.GetStat(StatFlag.Hp), maxHp), stats);
    }

    private static void ProcessFeature(EntityData_FeatureCfg feature, float share, Span<float> stats) =>
        EntityUtil.AddAttr(feature.TempSelfAttrs, feature.FeatureOutput, share, stats);

    /// <summary>Negative as the side loses units.</summary>
    private static float Growth(ActorType side, int startCount) =>
        Share(FightHost.GetGroup(side).Count - startCount, startCount);

    private static float ShareLost(List<int> crew)
    {
        var lost = 0;
        foreach (var id in crew)
        {
            // A crew member counts as lost once its id yields no valid entity; one lost of four
            // gives 0.25.
            if (!FightHost.GetEntity(id).IsValid())
                lost++;
        }
        return Share(lost, crew.Count);
    }

    /// <summary>
    /// A zero whole, such as an empty crew or a side that started with no units, gives 0 instead of
    /// NaN or infinity.
    /// </summary>
    private static float Share(float part, float whole) => whole == 0 ? 0 : part / whole;

    private static void SpendTmpStats(GameEntity unit, Span<float> stats)
    {
        if (!unit.HasTmpStatsComp)
            return;

        foreach (var skillId in unit.TmpStatsComp.SkillIDs)
            EntityUtil.AddAttr(EntityData_SkillCfgMgr.Instance[skillId].TempSelfAttrs, 1, stats);
        // Removing the component is what limits the bonus to a single use.
        unit.RemoveTmpStatsComp();
    }

    /// <summary>
    /// CarLimit is cast straight to these members, so their order, counted from 0, must match the
    /// table's values.
    /// </summary>
    private enum IncentiveScope
    {
        PlayerSide,
        OwnCrew,
        EnemySide,
    }
}
