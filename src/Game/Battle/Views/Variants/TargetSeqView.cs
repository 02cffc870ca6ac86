/*
 * Before each blow is handled by the base, gives a unit whose target is no longer valid a new aim,
 * if the search finds one.
 */
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Skills;
using RacketRoad.Game.Battle.Skills.Casts;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A unit that looks for new targets between the blows of its skill.</summary>
public sealed class TargetSeqView : PlayerView
{
    private readonly List<GameEntity> found = [];

    protected override void OnHandleAnimDmg()
    {
        if (SelfEntity is { HasTargetSeqComp: true } unit)
        {
            if (!unit.IsTargetValid(out _) && unit.GetCastingSkill() is { } skill && unit.Search(skill, found))
                unit.AimAt(found);
            // A count of 2 removes the component on the second blow; a count that starts at 0 is
            // never lowered, so the component stays.
            if (unit.TargetSeqComp.CaromTimes > 0 && --unit.TargetSeqComp.CaromTimes == 0)
                unit.RemoveTargetSeqComp();
        }
        base.OnHandleAnimDmg();
    }
}
