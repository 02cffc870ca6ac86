/*
 * Settles the HP changes that hits, heals and effects over time have queued on a unit. ApplyQueue
 * runs through them in order, has Record count each for the statistics, then stores the clamped
 * result and calls Die if nothing is left. While no fight is on, nothing is applied.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

/// <summary>Applies each unit's queued HP changes together, and carries out the deaths.</summary>
public sealed class HpSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.Game, GameMatcher.ChangeHpComp)
{
    private const int Percent = 100;

    /// <summary>
    /// Indexed by the DieType of the lethal change, so the order matters: 2 plays die2.
    /// </summary>
    private readonly int[] dieList =
    [
        ClipActions.Die,
        Animator.Hash("die1"),
        Animator.Hash("die2"),
        Animator.Hash("die3"),
    ];

    // A unit eliminated after a change was queued for it has died already.
    protected override bool Filter(GameEntity entity) => entity.HasStatsComp && entity.IsValid();

    protected override void Execute(List<GameEntity> units)
    {
        if (!FightFlow.IsFighting)
            return;

        foreach (var unit in units)
            ApplyQueue(unit);
    }

    private void ApplyQueue(GameEntity unit)
    {
        var (hp, maxHp) = (unit.GetStat(StatFlag.Hp), unit.GetStat(StatFlag.MaxHp));
        var lethal = new ChangeHpStruct(0, GameEntity.NoId, 0);
        foreach (var change in unit.ChangeHpComp.ChangeList)
        {
            // Must come before the sum below, since Record needs the HP as it was before this
            // change.
            Record(unit, change, hp, maxHp);
            hp += change.Hp;
            // The last change to leave the running HP below zero decides the killer and the way of
            // dying.
            if (hp < 0)
                lethal = change;
        }
        unit.ChangeHpComp.ChangeList.Clear();

        // Clamped only after the whole queue, so later healing can still save a unit: 50 HP with
        // -80 and then +40 ends at 10, alive.
        hp = Math.Clamp(hp, 0, maxHp);
        if (unit.IsHeroTag)
            FightWorld.Current.Show.HeroHpSet(unit, hp, maxHp);
        unit.SetStat(StatFlag.Hp, hp);
        if (hp <= 0)
            Die(unit, lethal);
    }

    /// <summary>Only HP that really moves is counted: no overheal and no overkill.</summary>
    private static void Record(GameEntity unit, ChangeHpStruct change, float hp, float maxHp)
    {
        var host = FightHost.Current;
        // At 80 of 100 HP, a heal of 50 counts as 20.
        if (Math.Min(change.Hp, maxHp - hp) is > 0 and var healed)
            host.StatisticHeal(change.SrcID, healed);
        if (change.Hp >= 0)
            return;

        var isLethal = hp + change.Hp < 0;
        // Only a unit that survives the change may turn on its source.
        if (
            !isLethal
            && unit.HasRevengeComp
            && FightRng.Range(0, Percent) <= (int)(unit.RevengeComp.Probability * Percent)
        )
            unit.RevengeComp.TargetID = change.SrcID;

        // A blow of 50 on 30 HP counts as 30; further blows on a unit already below zero count as
        // 0.
        var dealt = isLethal ? Math.Max(hp, 0) : -change.Hp;
        host.StatisticDmg(change.SrcID, dealt, toEnemy: !unit.IsPlayerTag);
        host.StatisticHit(unit.Id, dealt);
    }

    private void Die(GameEntity unit, ChangeHpStruct lethal)
    {
        var killer = FightHost.GetEntity(lethal.SrcID);
        unit.CheckPassive(SkillTypes.DeadPsv, EntityUtil.NoSkill, killer);
        killer.CheckPassive(SkillTypes.KillPsv, EntityUtil.NoSkill, unit);
        FightHost.Current.StatisticKill(unit.Id);
        unit.StopMove();

        // Heroes are removed without a fall. For others the cast to uint turns a negative DieType
        // into a huge number, so one check catches both ends and falls back to the plain Die clip.
        if (unit.IsHeroTag)
            unit.IsDestroyFlag = true;
        else
            unit.FallDead((uint)lethal.DieType < dieList.Length ? dieList[lethal.DieType] : ClipActions.Die);
        unit.DestroyToken();
    }
}
