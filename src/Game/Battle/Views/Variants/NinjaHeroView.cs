using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Skills;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A hero who dashes through its target between the two end events of its skill.</summary>
public sealed class NinjaHeroView : PlayerView
{
    protected override bool TimesItsCasts => true;

    protected override void OnHandleAnimDmg()
    {
        if (StageManager.IsFighting && SelfEntity?.GetCastingSkill() is { } skill)
            ShowEffect(skill.CastEffect);
        base.OnHandleAnimDmg();
    }

    protected override void OnHandleAnimEnd()
    {
        if (!StageManager.IsFighting)
        {
            FinishSkill();
            StopAnim(CurParamId);
            return;
        }
        if (CurParamId == ParamAtkSkill && SelfEntity is { } hero)
        {
            if (!hero.IsNinjaDashMoveFlag)
            {
                Dash(hero);
                return;
            }
            hero.IsNinjaDashMoveFlag = hero.IsInvisibleFlag = false;
        }
        base.OnHandleAnimEnd();
    }

    private static void Dash(GameEntity hero)
    {
        hero.IsNinjaDashMoveFlag = hero.IsNinjaSelfMoveFlag = true;
        if (!hero.HasTarget() || hero.GetCastingSkill()?.ExtValue is not { } extra)
        {
            Log.Error("目标意外丢失");
            return;
        }
        var aim = hero.TargetComp.Targets[0].CurrentPos();
        var through = extra.Int("LockPoint") switch
        {
            1 => GetNearestPoint(ConstKey.BlockCoordinate1.Row(), aim),
            2 => GetNearestPoint(ConstKey.BlockCoordinate2.Row(), aim),
            _ => aim,
        };
        var start = hero.Position;
        var end = through + (through - start).Normalized() * extra.GetValueOrDefault("sprintDistance", 1);
        hero.ReplaceLerpDestComp(start, end, Vector3.Distance(start, end) / extra.GetValueOrDefault("sprintTime", 1));
    }

    private static Vector3 GetNearestPoint(EntityData_ConstantCfg points, Vector3 targetPos) =>
        points.StrValues.Select(Vec.Parse).DefaultIfEmpty(targetPos).MinBy(point => Vector3.Distance(point, targetPos));
}
