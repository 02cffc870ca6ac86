/*
 * Execute passes over rangers that still have a FlyComp, marks those whose mother is no longer
 * valid for destruction, and lets Serve pick one act for the rest: revenge on a stored target, a
 * hunt for the mother's target, or, with neither, the end of the mother's skill. Hunt closes in
 * until the ranger is within orbit range, then circles, and attacks when the cooldown allows. Both
 * kinds of attack go through CastTogether, which makes ranger and mother cast the same skill.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs.Geometry;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Skills;

namespace RacketRoad.Fight.Ecs.Systems.Movement;

/// <summary>Flies summoned rangers around their summoner's target and attacks in the summoner's name.</summary>
public sealed class RangerMoveSystem(Contexts contexts) : ISystem
{
    private const float ApproachSpeed = 30;

    private readonly Group<GameEntity> rangers = contexts.Game.AllOf(GameMatcher.RangerChildComp);

    public void Execute()
    {
        foreach (var ranger in rangers)
        {
            if (ranger.HasFlyComp)
                continue;

            var mother = FightHost.GetEntity(ranger.RangerChildComp.MotherId);
            if (!mother.IsValid())
                ranger.IsDestroyFlag = true;
            else
                Serve(ranger, mother);
        }
    }

    private static void Serve(GameEntity ranger, GameEntity mother)
    {
        var isBusy = ranger.IsCastingSkill() || mother.IsCastingSkill();
        // A TargetId below 1 means no revenge. If either of the two is casting, Hunt may still fly
        // the ranger but does not attack.
        if (ranger.RangerChildComp.TargetId >= 1 && !isBusy)
            TakeRevenge(ranger, mother);
        else if (mother.IsTargetValid(out var prey))
            Hunt(ranger, mother, prey, isBusy);
        else
            mother.IsFinishSkillTag = true;

        // Comes after the move and the change of target, so the ranger looks from its new place at
        // its new target.
        if (ranger.IsTargetValid(out var target))
            ranger.ReplaceRotComp(target.Position - ranger.Body.Position);
    }

    private static void Hunt(GameEntity ranger, GameEntity mother, GameEntity prey, bool isBusy)
    {
        // The target is set anew each step, so the ranger follows when the mother picks another
        // prey.
        ranger.ResetTarget();
        ranger.AddTarget(prey.Id);

        var (node, orbit) = (ranger.Body, ranger.RangerChildComp);
        var offset = node.Position - prey.Position;
        if (offset.LengthSquared() >= orbit.Range * orbit.Range)
        {
            node.Position = Vec.MoveTowards(node.Position, prey.Position, ApproachSpeed * FightWorld.StepSeconds);
        }
        else if (isBusy || !ranger.CheckTimer(TimerFlag.AtkCD) || !mother.HasAtkComp)
        {
            // Turning the offset keeps its length, so a step holds the current distance to the
            // prey. The sign of Angle sets the way round, which an attack may flip.
            node.Position = prey.Position + offset.TurnedAboutUp(orbit.Angle * FightWorld.StepSeconds);
        }
        else
        {
            Attack(ranger, mother, EntityData_SkillCfgMgr.Instance[mother.AtkComp.SkillID]);
            if (FightRng.Range(0, 2) == 0)
                orbit.Angle = -orbit.Angle;
        }
    }

    private static void Attack(GameEntity ranger, GameEntity mother, EntityData_SkillCfg skill)
    {
        CastTogether(ranger, mother, skill, isSkill: false);

        // Haste shortens the pause between attacks, and the clip keeps up with it.
        var stats = mother.GetBuffedStats();
        // With AttackSpeed 2 and AtkSpdUp 0.25 the pause is 2 / 1.25 = 1.6 s, and the clip plays
        // at 1 / 1.6 = 0.625.
        var coolDown = stats.Get(StatFlag.AttackSpeed) / (1 + stats.Get(StatFlag.AtkSpdUp));
        ranger.ResetTimer(TimerFlag.AtkCD, coolDown);
        mother.ResetTimer(TimerFlag.AtkCD, coolDown);
        ranger.PlayAction(Animator.Hash(skill.AnimState), 1 / coolDown);
    }

    private static void TakeRevenge(GameEntity ranger, GameEntity mother)
    {
        ranger.ResetTarget();
        ranger.AddTarget(ranger.RangerChildComp.TargetId);
        ranger.PlayAction(ClipActions.AtkSkill, 1);
        // Needs a mother with a SkillComp that has at least one slot.
        CastTogether(ranger, mother, EntityData_SkillCfgMgr.Instance[mother.SkillComp.SkillSlots[0]], isSkill: true);
        if (mother.HasRevengeComp)
            mother.RemoveRevengeComp();
    }

    private static void CastTogether(GameEntity ranger, GameEntity mother, EntityData_SkillCfg skill, bool isSkill)
    {
        ranger.CastSkill(skill.Id, isSkill);
        mother.CastSkill(skill.Id, isSkill).PlaySkill(skill.Id, 1);
        FightWorld.Current.Show.EffectShown(ranger, skill.ExtValue.Int("CastEffect"));
    }
}
