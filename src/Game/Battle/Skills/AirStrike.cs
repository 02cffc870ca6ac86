/*
 * Carries a missile from aiming to blast for the input code that owns it. Mark stores the aim,
 * Launch spawns a missile that Send places at the screen's corner and sets moving, and
 * LandArrivals, called repeatedly, finds missiles whose movement component is gone. Each of those
 * explodes through BoomTargets if the fight is still on, and Shake then decides what happens to
 * each enemy in range. Missiles live as tagged entities, so the only state kept here is the two
 * aim points.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Engine.Graphics;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Ecs.Units;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Skills;

/// <summary>The player's missiles. A blast hurts and stuns; near its centre it can knock stunned soldiers off their truck.</summary>
public sealed class AirStrike(Contexts contexts)
{
    private const int BlastEffect = 3005;
    private const float BlastSeconds = 1;
    private const int StunBuff = 1003;
    /// <summary>
    /// With a blast radius of 6, only enemies within 2 of the centre can be knocked off.
    /// </summary>
    private const float KnockOffShareOfRadius = 1f / 3;
    private const int Percent = 100;

    /// <summary>Just off the screen's lower left corner; z is the distance from the camera.</summary>
    private static readonly Vector3 LaunchOnScreen = new(-72, -88, 10);

    private readonly Group<GameEntity> missiles = contexts.Game.AllOf(GameMatcher.MissileTag);
    private Vector3 roadPos = new(12, 3, 24.5f);
    private Vector3 openGroundPos = new(50, 3, 274.5f);

    /// <summary>The most that a blast did, as analytics number it.</summary>
    private enum Outcome
    {
        /// <summary>
        /// The order matters: BoomTargets keeps the greatest value and logs its number, so a worse
        /// fate must come later.
        /// </summary>
        None,
        Stunned,
        KnockedOff,
    }

    /// <summary>Where the next missile goes. It is kept from battle to battle, one for the road and one for open ground.</summary>
    public Vector3 Pos => GameMain.Instance.Mode.FightsOnOpenGround ? openGroundPos : roadPos;

    private static EntityData_SkillCfg Skill => EntityData_SkillCfgMgr.Instance[ConstKey.SkillId.Int()];

    public void Mark(Vector3 point)
    {
        (GameMain.Instance.Mode.FightsOnOpenGround ? ref openGroundPos : ref roadPos) = point;
        ListenerType.OnUpdateBattlePos.Fire(point);
    }

    public void Launch()
    {
        // Read now, so that a later Mark does not redirect a missile whose creation callback has
        // yet to run.
        var destination = Pos;
        if (
            EffectsManager.Instance.TryCreateBattleEffect(
                Skill.MissileEffect,
                out _,
                missile => Send(missile, destination)
            )
        )
            ListenerType.OnBattleRecruit.Fire();
    }

    public void LandArrivals()
    {
        foreach (var missile in missiles)
        {
            // Still under way: the movement component is what tells a flying missile from one that
            // has arrived.
            if (missile.HasLerpDestComp)
                continue;
            if (StageManager.IsFighting)
                BoomTargets(missile.Body.Position);
            // Set with or without a blast, so a missile that arrives after the fight does not
            // linger as an arrival.
            missile.IsDestroyFlag = true;
        }
    }

    private static void Send(GameEntity missile, Vector3 destination)
    {
        // Without a main camera the missile starts at its destination; the heading is then zero,
        // which gives no direction to look in, hence the identity turn.
        var start = Camera.Main?.ScreenToWorldPoint(LaunchOnScreen) ?? destination;
        var heading = destination - start;
        var turn = heading.IsNear(Vector3.Zero) ? Quaternion.Identity : Rotations.Look(heading);
        missile.Place(FightWorld.Current.Stage, start, turn, Vector3.One);
        missile.AddPosComp(start);
        missile.AddLerpDestComp(start, destination, Skill.MissileSpeed);
        missile.IsMissileTag = true;
        // The missile keeps its heading, which its view takes from it once now.
        missile.Node.Position = start;
        missile.Node.Rotation = turn;
    }

    private static void BoomTargets(Vector3 centre)
    {
        EffectsManager.Instance.CreateEffects(BlastEffect, centre, out _, BlastSeconds);
        CameraShake.Shake();

        // Damage goes through a cast by the helicopter, aimed at the point; the loop below only
        // adds stuns and knock-offs.
        var helecopter = GameManager.Instance.GetHelecopter().CastSkill(Skill.Id, isSkill: false);
        helecopter.ResetTarget();
        helecopter.AddPosTarget(centre);
        helecopter.CreateDmg();

        var outcome = Outcome.None;
        foreach (var enemy in GameManager.GetGroup(ActorType.Enemy))
        {
            var distance = Vector3.Distance(enemy.Position, centre);
            // Shake acts on the enemy as well as rating the result, so it must run for each one in
            // range, before the comparison. Stunned, KnockedOff, Stunned ends as KnockedOff.
            if (enemy.IsValid() && distance <= Skill.Radius && Shake(enemy, distance) is var result && result > outcome)
                outcome = result;
        }
        if (outcome != Outcome.None)
            ZetSdk.LogEvent("missileEffect", ("effectType", (int)outcome));
        AudioMgr.Instance.PlaySound(Sounds.Bomb);
    }

    private static Outcome Shake(GameEntity enemy, float distance)
    {
        // The stun must already be on the enemy at this check, and heroes are never knocked off.
        var isExposed =
            enemy.HasBuff(BuffFlag.Stun) && distance <= Skill.Radius * KnockOffShareOfRadius && !enemy.IsHeroTag;
        // The roll is drawn only for exposed enemies, so changing this order shifts the fight's
        // random sequence. With a chance of 25, a roll of 24 knocks off and 25 only stuns.
        if (!isExposed || FightRng.Range(0, Percent) >= KnockOffChance(enemy))
        {
            enemy.AddBuff(StunBuff);
            return Outcome.Stunned;
        }
        enemy.FallDead(AnimView.ParamDie);
        GameManager.Instance.StatisticKill(enemy.Id, isPlayer: false);
        return Outcome.KnockedOff;
    }

    /// <summary>
    /// A quality beyond the configured list gives 0, which no roll is below, so that enemy is only
    /// stunned.
    /// </summary>
    private static float KnockOffChance(GameEntity enemy) =>
        ConstKey.SkillKnockOffPro.Row().NumValues.ElementAtOrDefault((int)enemy.GetStat(StatFlag.Quality));
}
