namespace RacketRoad.Game.Battle.Convoy.Boss;

/// <summary>The world boss's tank: one model per stage, and weak spots that are units for the player to shoot at.</summary>
public sealed class TeamTankBoss : EnemyVehicle
{
    /// <summary>Makes up for the scale of the tank as a whole.</summary>
    public const float ModelScale = 1.75f;

    /// <summary>The weak spots share the last four slots of the deck.</summary>
    private const int FirstHitPointSlot = 4;
    private const int HitPointSlots = 4;

    private static readonly SoldierData Support = SoldierData.Soldier(1001, level: 5);

    private readonly ModelSet stageModels = new();
    private EntityData_WorldBossCfg worldBossCfg = null!;
    private List<GameEntity> hitPoints = [];

    /// <summary>The car that carries the stage models. It has no look of its own.</summary>
    public required CarView CarD { get; init; }

    /// <summary>The stage whose model is shown, from 0.</summary>
    public int StateId { get; private set; }

    public Node StageModel => stageModels.Models[StateId]!.Node;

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
        LinkHitPoints();
    }

    public void ResetWorldBossSkillState()
    {
        TankBossSkill.Instance = StageModel.GetOrAdd<TankBossSkill>();
        TankBossSkill.Instance.ResetSkill(RowOf(StateId), hitPoints[0]);
        VirtualCamController.SetskillCamIndex(0);
    }

    public void DestroyAllSoldier()
    {
        hitPoints.ForEach(unit => unit.IsDestroyFlag = true);
        hitPoints.Clear();
        Soldiers.Clear();
    }

    public void ChangeWorldBossState()
    {
        if (StateId + 1 >= stageModels.Models.Count)
            return;
        StageModel.SetActive(false);
        StateId++;
        StageModel.SetActive(true);
        LinkHitPoints();
        ResetWorldBossSkillState();
    }

    /// <summary>Drops soldiers beside the tank, unless one of the last drop is still alive.</summary>
    public bool SpawnSupportSoldier()
    {
        if (CheckSupportUnit() > 0)
            return false;

        var slots = RowOf(StateId)
            .CreatePointPos.Select((point, i) => CreateSlot(Vec.Parse(point), i, default))
            .ToList();
        Node.GetOrAdd<SupportUnitMethed>()
            .InitState(
                [.. slots.Select(slot => slot.Node.Position)],
                [.. slots.Select(slot => (Action)(() => StartRoutine(Land(slot))))]
            );
        return true;
    }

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

    private void LinkHitPoints()
    {
        hitPoints = [.. Soldiers.SelectMany(slot => slot.LinkSoldierToBattle(EntityParentId, CarId, Radio.One))];
        hitPoints.ForEach(unit => unit.IsCantDragFlag = true);
    }

    private IEnumerable<Wait> Land(SoldierMerge slot)
    {
        slot.UpdateSoldier(slot.Index, Support);
        yield return Wait.Until(() => SpawnQueue.Instance.LoadCount == 0);
        foreach (var unit in slot.LinkSoldierToBattle(EntityParentId, CarId, Radio.One))
            unit.IsSupportUnitFlag = true;
    }
}
