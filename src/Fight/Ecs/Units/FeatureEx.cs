/*
 * Gives a unit the component, flag or invisibility that a trait row's FeatureType stands for,
 * storing the trait id where a component is added. A type without a case changes nothing.
 */
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>Turns trait rows into components.</summary>
public static class FeatureEx
{
    public static void AddFeature(this GameEntity unit, int featureId)
    {
        var feature = EntityData_FeatureCfgMgr.Instance[featureId];
        switch ((FeatureType)feature.FeatureType)
        {
            // The guards let the first trait of a type stand: a second one finds the component
            // present and is passed over.
            case FeatureType.DieCast when !unit.HasDieCastComp:
                unit.AddDieCastComp(false, featureId);
                break;
            case FeatureType.Rampage when !unit.HasRampageComp:
                unit.AddRampageComp(featureId);
                break;
            case FeatureType.Incentive when !unit.HasIncentiveComp:
                unit.AddIncentiveComp(featureId);
                break;
            case FeatureType.Invisible:
                unit.SetInvisible(true, TimerCompEx.Forever);
                break;
            case FeatureType.Invincible:
                unit.IsInvincibleFlag = true;
                break;
            case FeatureType.CantDrag:
                unit.IsCantDragFlag = true;
                break;
            case FeatureType.Berserker when !unit.HasBerserkerComp:
                unit.AddBerserkerComp(feature.FeatureOutput, false, false, featureId);
                break;
            case FeatureType.Comb when !unit.HasCombComp:
                // The output is cut to a whole number, so 3.7 becomes 3.
                unit.AddCombComp((int)feature.FeatureOutput, 0, feature.Skills, 0, featureId);
                break;
        }
    }
}
