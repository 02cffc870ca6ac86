using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Road;

/// <summary>The world boss's tank: one model per stage, and weak spots that are units for the player to shoot at.</summary>
public sealed class TeamTankBoss : EnemyVehicle, IBossVehicle
{
    /// <summary>Makes up for the scale of the tank as a whole.</summary>
    public const float ModelScale = 1.75f;

    /// <summary>The weak spots share the last four slots of the deck.</summary>
    private const int FirstHitPointSlot = 4;
    private const int HitPointSlots = 4;

    private static readonly SoldierData Support = SoldierData.Soldier(1001, level: 5);

    /// <summary>A drop falls this long from its call until its soldiers stand on the road.</summary>
    public const float SupportLanding = 2.5f;

    /// <summary>The name of the stand-in that carries the tank's body into the battle.</summary>
    public const string BodyName = "TankBody";

    private readonly ModelSet stageModels = new();
    private readonly List<SoldierMerge> supportSoldier = [];
    private EntityData_WorldBossCfg worldBossCfg = null!;
    private List<GameEntity> hitPoints = [];

    /// <summary>The slots of drops still falling, with the fight steps left until each lands.</summary>
    private readonly List<(SoldierMerge Slot, int Steps)> falling = [];
    private bool dropsStep;

    /// <summary>The car that carries the stage models. It has no look of its own.</summary>
    public required CarView CarD { get; init; }

    /// <summary>The stage whose model is shown, from 0.</summary>
    public int StateId { get; private set; }

    public Node StageModel => stageModels.Models[StateId]!.Node;

    /// <summary>The tank's body as a unit of neither side, which nothing can aim at. Null until linked.</summary>
    public GameEntity? Body { get; private set; }

    /// <summary>The soldiers of the last drop.</summary>
    public IReadOnlyList<SoldierMerge> SupportSoldier => supportSoldier;

    public static int CheckSupportUnit() => GameManager.Contexts.Game.AllOf(GameMatcher.SupportUnitFlag).Count;

    public void InitHeader(EntityData_WorldBossCfg boss)
    {
        worldBossCfg = boss;
        foreach (var stage in Enumerable.Range(0, boss.HeroID.Count))
        {
            stageModels.Add(
                RowOf(stage).BossModel,
                CarD.Node,
                Vector3.Zero,
                model =>
                {
                    model.Node.LocalScale = new Vector3(ModelScale);
                    model.Node.SetActive(stage == 0);
                }
            );
        }
    }

    /// <summary>Puts up the weak spots of that stage.</summary>
    public void SpawnUnit(int stage)
    {
        var row = RowOf(stage);
        foreach (var (index, position) in row.HitPointPos.Index())
        {
            var slot = FirstHitPointSlot + index % HitPointSlots;
            Soldiers.Add(CreateSlot(Vec.Parse(position), slot, SoldierData.Soldier(row.BeatEffect)));
        }
    }

    public void LinkUnitToBattle()
    {
        LinkVehicle(CarD);
        LinkBody();
        LinkHitPoints();
    }

    public void ResetWorldBossSkillState()
    {
        TankBossSkill.Instance = new TankBossSkill(FightWorld.Current);
        TankBossSkill.Instance.ResetSkill(RowOf(StateId), hitPoints[0]);
    }

    public void DestroyAllSoldier()
    {
        hitPoints.ForEach(unit => unit.IsDestroyFlag = true);
        hitPoints.Clear();
        Soldiers.Clear();
    }

    /// <summary>Takes the next form, if it has one left.</summary>
    public bool ChangeWorldBossState()
    {
        if (StateId + 1 >= stageModels.Models.Count)
            return false;
        StageModel.SetActive(false);
        StateId++;
        StageModel.SetActive(true);
        LinkHitPoints();
        ResetWorldBossSkillState();
        return true;
    }

    /// <summary>
    /// Drops soldiers beside the tank, unless one of the last drop is still alive. They land
    /// <see cref="SupportLanding"/> seconds of the fight later, counted on its steps and through a change of form.
    /// </summary>
    public bool SpawnSupportSoldier()
    {
        if (CheckSupportUnit() > 0)
            return false;

        supportSoldier.Clear();
        supportSoldier.AddRange(
            RowOf(StateId).CreatePointPos.Select((point, i) => CreateSlot(Vec.Parse(point), i, default))
        );
        var world = FightWorld.Current;
        world.Show.BossSupportDropped([.. supportSoldier.Select(slot => slot.Node.Position)]);
        var steps = (int)MathF.Round(SupportLanding / FightWorld.StepSeconds);
        falling.AddRange(supportSoldier.Select(slot => (slot, steps)));
        if (!dropsStep)
        {
            dropsStep = true;
            world.Routines.Start(StepDrops);
        }
        return true;
    }

    /// <summary>The fight stands still while the tank changes form, but the drops go on falling.</summary>
    public void StandStill(float seconds)
    {
        for (var steps = (int)MathF.Round(seconds / FightWorld.StepSeconds); steps > 0; steps--)
            FallOneStep();
    }

    /// <summary>Links the soldiers of the last drop as they stand, without binding them again.</summary>
    public void SupportSoldierLinkBattle() => supportSoldier.ForEach(LinkSupport);

    /// <summary>The grid slot that a weak spot stands for.</summary>
    public int DealGrid(int index) => RowOf(StateId).HitPointNum[index];

    public override void RecycleTeam()
    {
        if (EntityParentId == GameEntity.NoId)
            stageModels.Clear();
        base.RecycleTeam();
    }

    private EntityData_WorldBossPropertyCfg RowOf(int stage) =>
        EntityData_WorldBossPropertyCfgMgr.Instance[worldBossCfg.HeroID[stage]];

    /// <summary>
    /// A view carries one entity, and the car view already carries the tank's car. So the body joins the
    /// battle through a stand-in that rides on the car and goes with it.
    /// </summary>
    private void LinkBody()
    {
        var stand = CarD.Node.Find(BodyName) ?? CarD.Node.AddChild(BodyName);
        var view = stand.GetOrAdd<View>();
        view.ABName = BodyName;
        Body = GameManager.Instance.LinkUnit(
            view,
            default,
            Radio.One,
            isPlayer: false,
            EntityParentId,
            CarId,
            isBattleUnit: false
        );
    }

    private void LinkHitPoints()
    {
        hitPoints = [.. Soldiers.SelectMany(slot => slot.LinkSoldierToBattle(EntityParentId, CarId, Radio.One))];
        hitPoints.ForEach(unit => unit.IsCantDragFlag = true);
    }

    private bool StepDrops()
    {
        FallOneStep();
        return dropsStep = falling.Count > 0;
    }

    private void FallOneStep()
    {
        for (var i = falling.Count - 1; i >= 0; i--)
            falling[i] = (falling[i].Slot, falling[i].Steps - 1);
        foreach (var (slot, _) in falling.Where(drop => drop.Steps <= 0))
            StartRoutine(Land(slot));
        falling.RemoveAll(drop => drop.Steps <= 0);
    }

    private IEnumerable<Wait> Land(SoldierMerge slot)
    {
        slot.UpdateSoldier(slot.Index, Support);
        yield return Wait.Until(() => SpawnQueue.Instance.LoadCount == 0);
        LinkSupport(slot);
    }

    private void LinkSupport(SoldierMerge slot)
    {
        foreach (var unit in slot.LinkSoldierToBattle(EntityParentId, CarId, Radio.One))
            unit.IsSupportUnitFlag = true;
    }
}
