using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Convoy.Boss;

/// <summary>The world boss: one tank that takes its next form whenever the damage dealt passes a threshold.</summary>
/// <param name="yard">Puts up the tank's look and paces its changes of form; none in a fight that nobody watches.</param>
/// <param name="poolHealth">
/// The share of the boss's shared hit points left as the fight begins, from 0 to 1, read as the convoy sets off: a
/// boss running out of health fires its stronger weapons.
/// </param>
public sealed class BossConvoy(IEnemyYard? yard, Func<float> poolHealth) : EnemyConvoy
{
    /// <summary>The ground that the boss is fought on.</summary>
    public const int Ground = 3;

    /// <summary>Each beat of a change of form holds the fight still this long in the scene.</summary>
    public const float StageChangeBeat = 1;

    private const int BossId = 1;
    private const float TankScale = 0.5666f;
    private const long NoFurtherStage = 9999999999999;

    /// <summary>How far a unit may stand from the centre line of the tank.</summary>
    private const float TankWidth = 25;

    /// <summary>Where the tank stands once the two sides are alongside.</summary>
    private static readonly Vector3 HeaderPos = new(6.1f, 3.7f, 15.9f);

    private IBossBattlePanel? battlePlane;
    private float health = 1;
    private Action[] beats = [];
    private int beat;

    /// <summary>The tank, once it is built.</summary>
    public BossTank? Tank { get; private set; }

    /// <summary>The boss's stage, from 0.</summary>
    public int CurrentEnemy { get; private set; }

    /// <summary>The damage total that ends the boss's stage.</summary>
    public long HpThresholdValue { get; private set; }

    /// <summary>The boss is changing its form, or waits to, once its weapon has fired.</summary>
    public bool CutState { get; private set; }

    /// <summary>The battle's time at which the last change of form stopped the fight; an evade then is refused.</summary>
    public float FormChangedAt { get; private set; } = float.NaN;

    /// <summary>Beats of a change of form still to come, while the fight stands still for it.</summary>
    public int BeatsLeft => beats.Length - beat;

    /// <summary>The share of the pool left as the fight began, which picks the boss's weapons.</summary>
    public float PoolHealth => health;

    public override int UnitCount => Tank?.UnitCount ?? 0;

    public override float VehicleWidth => TankWidth;

    public override bool KeepsFormation => false;

    private static EntityData_WorldBossCfg CurrentBossCfg => EntityData_WorldBossCfgMgr.Instance[BossId];

    public static int GetCurrentRespect() => BossRules.Respect(CurrentBossCfg, (int)FightFlow.GetDamage());

    public List<EntityData_SkillCfg> GetCurrentBossSkill() =>
        BossRules.Skills(EntityData_WorldBossPropertyCfgMgr.Instance[CurrentBossCfg.HeroID[CurrentEnemy]], health);

    public void SetBattlePlane(IBossBattlePanel panel) => battlePlane = panel;

    /// <summary>Brings the boss's tank in its first form; the scene's look of it drives in from up the road.</summary>
    public BossConvoy Build()
    {
        var look = yard?.BringTank(HeaderPos + Vec.Forward * ConvoyLayout.EnemyLead, TankScale);
        Tank = new BossTank(CurrentBossCfg, HeaderPos, TankScale, look);
        Tank.SpawnUnit(stage: 0);
        return this;
    }

    /// <summary>As the convoy departs, the boss stands at its first stage and no damage is dealt yet.</summary>
    public override void Depart()
    {
        battlePlane = null;
        health = poolHealth();
        EnterBossStage(0);
        FormTaken();
        FightFlow.ResetDamage();
        (CutState, beats, beat, FormChangedAt) = (false, [], 0, float.NaN);
    }

    /// <summary>The tank joins the fight with its weak spots and its weapons, in the form that it has.</summary>
    public void Engage()
    {
        Tank!.LinkUnitToBattle();
        Tank.ResetWorldBossSkillState();
        FormTaken();
    }

    /// <summary>
    /// Once the damage passes the stage's threshold, the boss changes form as soon as no weapon of it fires: the fight
    /// then stands still for three beats, which the scene paces and a replay takes at once.
    /// </summary>
    public void LinkNextBoss(int damage)
    {
        if (damage < HpThresholdValue || CutState)
            return;
        CutState = true;
        FightWorld.Current.Routines.Start(() =>
        {
            if (!FightFlow.IsFighting)
                return false;
            if (battlePlane is not { BossUseingSkill: false })
                return true;
            BeginChange();
            return false;
        });
    }

    /// <summary>The next beat of the change of form under way. The Formation state holds the fight still meanwhile.</summary>
    public void NextBeat()
    {
        if (BeatsLeft <= 0)
            return;
        if (FightFlow.Current.State != StageState.Formation || Tank is not { Exists: true })
        {
            (beats, beat) = ([], 0);
            return;
        }
        battlePlane?.StandStill(StageChangeBeat);
        beats[beat++]();
    }

    public override void Recycle()
    {
        Tank?.RecycleTeam();
        Tank = null;
    }

    /// <summary>Whenever the tank takes a form, its first included, its skills start over.</summary>
    private void FormTaken() => FightWorld.Current.Show.BossFormTaken(Tank?.StateId ?? 0);

    private void EnterBossStage(int stage)
    {
        CurrentEnemy = stage;
        HpThresholdValue = stage + 1 < CurrentBossCfg.HP.Count ? CurrentBossCfg.HP[stage + 1] : NoFurtherStage;
    }

    private void BeginChange()
    {
        var (flow, tank) = (FightFlow.Current, Tank!);
        flow.State = StageState.Formation;
        FormChangedAt = flow.BattleTime;
        tank.DestroyAllSoldier();
        (beats, beat) = ([PrepareNextStage, ChangeForm, Resume], 0);
        yard?.Host.StartRoutine(Pace());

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

    /// <summary>The scene holds each beat for its time.</summary>
    private IEnumerable<Wait> Pace()
    {
        while (BeatsLeft > 0)
        {
            yield return Wait.Seconds(StageChangeBeat);
            NextBeat();
        }
    }
}
