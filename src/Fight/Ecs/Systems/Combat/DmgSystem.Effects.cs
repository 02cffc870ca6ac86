/*
 * Reports what a hit looks like to whoever shows the fight, without touching HP. Execute plays the
 * car trigger once per packet before its area is struck, ProcessDamage asks for the push, and
 * Damage asks for the weapon's mark. The wound effect follows only when shields let something
 * through, and its HitEffect timer is the one piece of state written here.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Fight.Ecs.Components.Battle;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Skills;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

// What a hit looks like.
public sealed partial class DmgSystem
{
    private const float BeatEffectSeconds = 1;

    private static void PlayCarAnim(DmgComp dmg, GameEntity? target)
    {
        var trigger = EntityData_SkillCfgMgr.Instance[dmg.SkillID].CarAnim;
        if (trigger.Length > 0 && target.IsValid() && target.Car is var car && car.IsValid())
            FightWorld.Current.Show.Triggered(car, Animator.Hash(trigger));
    }

    /// <summary>
    /// The push points from the origin through the victim: from (0, 0, 0) to a victim at (3, 0, 4),
    /// a distance of 2 gives (1.2, 0, 1.6).
    /// </summary>
    private static void BeatBack(GameEntity victim, Vector3 origin, float distance) =>
        FightWorld.Current.Show.KnockedBack(victim, (victim.Position - origin).Normalized() * distance);

    /// <summary>The unit's own reaction to a wound, shown at most once a second.</summary>
    private static void PlayBeatEffect(GameEntity unit)
    {
        // A missing row (null) or an id of 0 fails the pattern, and the timer is then left as it
        // was.
        if (!unit.CheckTimer(TimerFlag.HitEffect) || BeatEffectOf(unit) is not (> 0 and var id))
            return;

        var effect = EntityData_EffectCfgMgr.Instance[id];
        // An effect that lasts longer than a second holds the next one back for its whole
        // KeepTime: 2.5 waits 2.5 seconds, 0.4 waits 1.
        unit.ResetTimer(TimerFlag.HitEffect, Math.Max(effect.KeepTime, BeatEffectSeconds));
        FightWorld.Current.Show.WoundMarked(unit, id, BeatEffectSeconds);
    }

    private static int? BeatEffectOf(GameEntity unit) =>
        unit switch
        {
            { IsHeroTag: true } => EntityData_HeroCfgMgr.Instance.GetDataByID(unit.GetSoldierID())?.BeatEffect,
            { IsSoldierTag: true } => EntityData_SoldierCfgMgr.Instance.GetDataByID(unit.GetSoldierID())?.BeatEffect,
            _ => EntityData_SummonCfgMgr.Instance.GetDataByID(unit.GetSoldierID())?.BeatEffect,
        };

    /// <summary>The mark of the attacker's weapon; none if its cast has ended meanwhile.</summary>
    private static void PlayHitEffect(GameEntity victim, GameEntity attacker)
    {
        if (attacker.GetCastingSkill() is not { HitEffect: >= 1 } skill)
            return;

        FightWorld.Current.Show.HitMarked(victim, skill.HitEffect);
    }
}
