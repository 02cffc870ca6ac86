using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy.Boss;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Features.WorldBoss.Fight;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>The convoy drives out to the boss's tank, with a slower blend to the fight view.</summary>
public sealed class BossOpening : BattleOpening
{
    /// <summary>The heavy guns and each change of form shake the screen; every round that lands rumbles it.</summary>
    private static void ShakeOnHits(BossConvoy boss)
    {
        Arm(TankBossSkill.Instance);
        boss.FormTaken += () =>
        {
            if (boss.Tank is not { StateId: > 0 } tank)
                return;
            Arm(TankBossSkill.Instance);
            EffectsManager.Instance.CreateEffects(FormBlast, tank.StageModel.Position, out _, FormBlastSeconds);
            BossShake.Camera.Jolt(BossShake.FormStrength);
        };

        static void Arm(TankBossSkill weapons)
        {
            weapons.HitHard -= HeavyHit;
            weapons.HitHard += HeavyHit;
            weapons.RoundLanded -= Rumble;
            weapons.RoundLanded += Rumble;
        }
    }

    private static void HeavyHit() => BossShake.Camera.Jolt(BossShake.HitStrength);

    private static void Rumble() => BossShake.Camera.Jolt(BossShake.RumbleStrength);

    /// <summary>The big blast that covers the tank as it takes its next form.</summary>
    private const int FormBlast = 20010;

    private const float FormBlastSeconds = 1.5f;

    public override IEnumerable<Wait> Play(CutScene cuts)
    {
        var boss = (BossConvoy)Teams.EnemyConvoy;
        if (Rig.FightCameras is BossCameras cameras)
            boss.FormTaken += cameras.ShowFirstSkillView;
        yield return Wait.For(DriveOut(blend: 2));
        yield return Wait.For(boss.StartFightForHeader());
        BossFight.Begin(boss);
        ShakeOnHits(boss);
        Stage.StartClock();
        Stage.OpenHud(StageManager.GetEnemyUnit());
        StageManager.StartSystems();
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
        Rig.SetCamSpeed(1);
    }
}
