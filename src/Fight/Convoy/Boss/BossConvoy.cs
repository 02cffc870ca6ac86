using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Convoy.Boss;

/// <summary>The world boss: one tank that takes its next form whenever the damage dealt passes a threshold.</summary>
/// <param name="yard">Puts up the tank, holds it and runs its changes of form.</param>
/// <param name="poolHealth">
/// The share of the boss's shared hit points left as the fight begins, from 0 to 1: a boss running out of health
/// fires its stronger weapons.
/// </param>
public sealed class BossConvoy(IEnemyYard yard, float poolHealth) : EnemyConvoy
{
    /// <summary>The ground that the boss is fought on.</summary>
    public const int Ground = 3;

    private const int BossId = 1;
    private const float TankScale = 0.5666f;
    private const long NoFurtherStage = 9999999999999;
    private const float StageChangeBeat = 1;

    /// <summary>How far a unit may stand from the centre line of the tank.</summary>
    private const float TankWidth = 25;

    private static readonly Vector3 HeaderPos = new(6.1f, 3.7f, 15.9f);

    private IBossBattlePanel? battlePlane;

    /// <summary>The tank, once it is built.</summary>
    public IBossVehicle? Tank { get; private set; }

    /// <summary>The boss's stage, from 0.</summary>
    public int CurrentEnemy { get; private set; }

    /// <summary>The damage total that ends the boss's stage.</summary>
    public long HpThresholdValue { get; private set; }

    /// <summary>The boss is changing its form.</summary>
    public bool CutState { get; private set; }

    public override int UnitCount => Tank?.UnitCount ?? 0;

    public override float VehicleWidth => TankWidth;

    public override bool KeepsFormation => false;

    private static EntityData_WorldBossCfg CurrentBossCfg => EntityData_WorldBossCfgMgr.Instance[BossId];

    public static int GetCurrentRespect() => BossRules.Respect(CurrentBossCfg, (int)FightFlow.GetDamage());

    public List<EntityData_SkillCfg> GetCurrentBossSkill() =>
        BossRules.Skills(EntityData_WorldBossPropertyCfgMgr.Instance[CurrentBossCfg.HeroID[CurrentEnemy]], poolHealth);

    public void SetBattlePlane(IBossBattlePanel panel) => battlePlane = panel;

    /// <summary>Brings the boss's tank in its first form.</summary>
    public BossConvoy Build()
    {
        Tank = yard.BringTank(HeaderPos + Vec.Forward * ConvoyLayout.EnemyLead, TankScale);
        Tank.InitHeader(CurrentBossCfg);
        Tank.SpawnUnit(stage: 0);
        return this;
    }

    /// <summary>As the convoy departs, the boss stands at its first stage and no damage is dealt yet.</summary>
    public override void Depart()
    {
        battlePlane = null;
        EnterBossStage(0);
        FormTaken();
        FightFlow.ResetDamage();
        CutState = false;
    }

    public IEnumerable<Wait> StartFightForHeader()
    {
        Tank!.LinkUnitToBattle();
        Tank.ResetWorldBossSkillState();
        FormTaken();
        yield return Wait.FixedStep;
        FightFlow.Current.State = StageState.Battle;
    }

    public void LinkNextBoss(int damage)
    {
        if (damage < HpThresholdValue || CutState)
            return;
        CutState = true;
        yard.Host.StartRoutine(CutHeroState());
    }

    public override void Recycle()
    {
        if (Tank.Exists())
            Tank.RecycleTeam();
        Tank = null;
    }

    /// <summary>Whenever the tank takes a form, its first included, its skills start over.</summary>
    private void FormTaken() => FightWorld.Current.Show.BossFormTaken(Tank?.StateId ?? 0);

    private void EnterBossStage(int stage)
    {
        CurrentEnemy = stage;
        HpThresholdValue = stage + 1 < CurrentBossCfg.HP.Count ? CurrentBossCfg.HP[stage + 1] : NoFurtherStage;
    }

    /// <summary>The Formation state pauses the battle meanwhile. Any other state means that the battle has been left.</summary>
    private IEnumerable<Wait> CutHeroState()
    {
        var (flow, tank) = (FightFlow.Current, Tank!);
        yield return Wait.Frame;
        yield return Wait.Until(() => battlePlane is { BossUseingSkill: false } || !FightFlow.IsFighting);
        if (!FightFlow.IsFighting)
            yield break;

        flow.State = StageState.Formation;
        tank.DestroyAllSoldier();
        foreach (var step in (Action[])[PrepareNextStage, ChangeForm, Resume])
        {
            yield return Wait.Seconds(StageChangeBeat);
            if (flow.State != StageState.Formation || !tank.Exists())
                yield break;
            battlePlane?.StandStill(StageChangeBeat);
            step();
        }

        void PrepareNextStage()
        {
            EnterBossStage(CurrentEnemy + 1);
            battlePlane?.ShowBossSkills();
            tank.SpawnUnit(CurrentEnemy);
        }

        void ChangeForm()
        {
            if (tank.ChangeWorldBossState())
                FormTaken();
        }

        void Resume() => (flow.State, CutState) = (StageState.Battle, false);
    }
}
