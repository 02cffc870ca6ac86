/*
 * Flies missiles as entities and resolves their blasts. Launch gives a missile its path as a
 * component, and LandArrivals takes a missile without that component as arrived. While the fight
 * is on, an arrival goes to BoomTargets, which deals the damage through the helicopter's cast,
 * then lets Shake stun or knock off each valid enemy within the radius. The strongest outcome goes
 * to the show.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Skills;

/// <summary>
/// The player's missiles. One flies from where it was launched to where it was sent; its blast hurts and stuns, and
/// near its centre it can knock stunned soldiers off their truck.
/// </summary>
public sealed class AirStrike(Contexts contexts)
{
    private const int BlastEffect = 3005;
    private const float BlastSeconds = 1;
    private const int StunBuff = 1003;
    private const float KnockOffShareOfRadius = 1f / 3;
    private const int Percent = 100;

    private static readonly int ParamDie = Animator.Hash("die");

    private readonly Group<GameEntity> missiles = contexts.Game.AllOf(GameMatcher.MissileTag);

    /// <summary>The most that a blast did, as the show numbers it.</summary>
    private enum Outcome
    {
        /// <summary>
        /// The order matters: outcomes are compared by rank and reach the show as 0, 1 and 2.
        /// </summary>
        None,
        Stunned,
        KnockedOff,
    }

    private static EntityData_SkillCfg Skill => EntityData_SkillCfgMgr.Instance[ConstKey.SkillId.Int()];

    /// <summary>Sends a missile on its way, facing where it goes.</summary>
    public void Launch(Vector3 start, Vector3 destination)
    {
        var skill = Skill;
        var missile = contexts.Game.CreateEntity();
        missile.AddEffectComp(skill.MissileEffect);
        missile.IsTmpEntityFlag = true;
        var heading = destination - start;
        // A missile sent to where it starts has no heading to look along, so it keeps the identity
        // turn.
        var turn = heading.IsNear(Vector3.Zero) ? Quaternion.Identity : Rotations.Look(heading);
        missile.Place(FightWorld.Current.Stage, start, turn, Vector3.One);
        missile.AddPosComp(start);
        missile.AddLerpDestComp(start, destination, skill.MissileSpeed);
        missile.IsMissileTag = true;
        FightWorld.Current.Show.MissileLaunched(missile);
    }

    public void LandArrivals()
    {
        foreach (var missile in missiles)
        {
            if (missile.HasLerpDestComp)
                continue;
            // Once the fight is no longer on, an arrival is removed with no blast and nothing
            // shown.
            if (FightFlow.IsFighting)
                BoomTargets(missile.Body.Position);
            missile.IsDestroyFlag = true;
        }
    }

    private static void BoomTargets(Vector3 centre)
    {
        var helecopter = FightHost.Current.GetHelecopter().CastSkill(Skill.Id, isSkill: false);
        helecopter.ResetTarget();
        helecopter.AddPosTarget(centre);
        helecopter.CreateDmg();

        var outcome = Outcome.None;
        foreach (var enemy in FightHost.GetGroup(ActorType.Enemy))
        {
            var distance = Vector3.Distance(enemy.Position, centre);
            // Shake acts on the enemy, so it stands after the validity and range checks but before
            // the comparison, which must not spare later enemies.
            if (enemy.IsValid() && distance <= Skill.Radius && Shake(enemy, distance) is var result && result > outcome)
                outcome = result;
        }
        FightWorld.Current.Show.MissileLands(centre, BlastEffect, BlastSeconds, (int)outcome);
    }

    private static Outcome Shake(GameEntity enemy, float distance)
    {
        // Read before this method adds its stun; with a radius of 6, only enemies within 2
        // qualify.
        var isExposed =
            enemy.HasBuff(BuffFlag.Stun) && distance <= Skill.Radius * KnockOffShareOfRadius && !enemy.IsHeroTag;
        // At a chance of 30, a roll of 29 knocks off and 30 stuns. Unexposed enemies draw no
        // random number.
        if (!isExposed || FightRng.Range(0, Percent) >= KnockOffChance(enemy))
        {
            enemy.AddBuff(StunBuff);
            return Outcome.Stunned;
        }
        enemy.FallDead(ParamDie);
        FightHost.Current.StatisticKill(enemy.Id);
        return Outcome.KnockedOff;
    }

    /// <summary>
    /// A quality outside the row's list gives 0, so that enemy is only stunned.
    /// </summary>
    private static float KnockOffChance(GameEntity enemy) =>
        ConstKey.SkillKnockOffPro.Row().NumValues.ElementAtOrDefault((int)enemy.GetStat(StatFlag.Quality));
}
