using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy.Boss;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Features.WorldBoss;

namespace RacketRoad.Game.Battle.Convoy;

// The world boss: one tank that takes its next form whenever the damage dealt passes a threshold.
public sealed partial class TeamController
{
    private const int BossId = 1;
    private const int BossPlane = 3;
    private const float TankScale = 0.5666f;
    private const long NoFurtherStage = 9999999999999;
    private const float StageChangeBeat = 1;

    private static readonly Vector3 HeaderPos = new(6.1f, 3.7f, 15.9f);

    private IBossBattlePanel? battlePlane;

    /// <summary>Null outside a world-boss battle.</summary>
    public TeamTankBoss? Tank { get; private set; }

    /// <summary>The boss's stage, from 0.</summary>
    public int CurrentEnemy { get; private set; }

    /// <summary>The damage total that ends the boss's stage.</summary>
    public long HpThresholdValue { get; private set; }

    /// <summary>The boss is changing its form.</summary>
    public bool CutState { get; private set; }

    private static EntityData_WorldBossCfg CurrentBossCfg => EntityData_WorldBossCfgMgr.Instance[BossId];

    public void InitByHeader() => Init(BossPlane, enemy: null);

    public static int GetCurrentRespect() => BossRules.Respect(CurrentBossCfg, (int)StageManager.GetDamage());

    public List<EntityData_SkillCfg> GetCurrentBossSkill() =>
        BossRules.Skills(
            EntityData_WorldBossPropertyCfgMgr.Instance[CurrentBossCfg.HeroID[CurrentEnemy]],
            WorldBossData.Instance.BossInfo?.HpPercent ?? 1
        );

    public Vector3 GetCurrentBossPos() => CameraUtil.WorldToScreenPoint(UiRoot.Instance.Node, Tank!.Node.Position);

    public void SetBattlePlane(IBossBattlePanel panel) => battlePlane = panel;

    public IEnumerable<Wait> StartFightForHeader()
    {
        Tank!.LinkUnitToBattle();
        Tank.ResetWorldBossSkillState();
        yield return Wait.FixedStep;
        StageManager.Instance.State = StageState.Battle;
    }

    public void LinkNextBoss(int damage)
    {
        if (damage < HpThresholdValue || CutState)
            return;
        CutState = true;
        StartRoutine(CutHeroState());
    }

    private void RecycleBoss()
    {
        if (Tank.Exists())
            Tank.RecycleTeam();
        Tank = null;
    }

    /// <summary>Brings the boss's tank in its first form.</summary>
    public void SpawnBoss()
    {
        Tank = Assets.Instantiate(nameof(TeamTankBoss), enemyParent)!.Require<TeamTankBoss>();
        Tank.Node.LocalPosition = HeaderPos + Vec.Forward * ConvoyLayout.EnemyLead;
        Tank.Node.LocalScale = new Vector3(TankScale);
        Tank.InitHeader(CurrentBossCfg);
        Tank.SpawnUnit(stage: 0);
    }

    /// <summary>As the convoy departs, the boss stands at its first stage and no damage is dealt yet.</summary>
    public void StartBossBattle()
    {
        battlePlane = null;
        EnterBossStage(0);
        VirtualCamController.SetskillCamIndex(0);
        StageManager.ResetDamage();
        CutState = false;
    }

    private void EnterBossStage(int stage)
    {
        CurrentEnemy = stage;
        HpThresholdValue = stage + 1 < CurrentBossCfg.HP.Count ? CurrentBossCfg.HP[stage + 1] : NoFurtherStage;
    }

    /// <summary>The Formation state pauses the battle meanwhile. Any other state means that the battle has been left.</summary>
    private IEnumerable<Wait> CutHeroState()
    {
        var (flow, tank) = (StageManager.Instance, Tank!);
        yield return Wait.Frame;
        yield return Wait.Until(() => battlePlane is { BossUseingSkill: false } || !StageManager.IsFighting);
        if (!StageManager.IsFighting)
            yield break;

        flow.State = StageState.Formation;
        tank.DestroyAllSoldier();
        foreach (var step in (Action[])[PrepareNextStage, tank.ChangeWorldBossState, Resume])
        {
            yield return Wait.Seconds(StageChangeBeat);
            if (flow.State != StageState.Formation || !tank.Exists())
                yield break;
            step();
        }

        void PrepareNextStage()
        {
            EnterBossStage(CurrentEnemy + 1);
            battlePlane?.ShowBossSkills();
            tank.SpawnUnit(CurrentEnemy);
        }

        void Resume() => (flow.State, CutState) = (StageState.Battle, false);
    }
}
