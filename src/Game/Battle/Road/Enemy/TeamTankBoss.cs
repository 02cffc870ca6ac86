using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Road;

/// <summary>
/// The world boss's tank as it is seen: one model per stage, the weak spots' figures and the support soldiers, put on
/// what the fight's <see cref="BossTank"/> builds.
/// </summary>
public sealed class TeamTankBoss : EnemyVehicle, IBossVehicle
{
    /// <summary>The name of the stand-in that shows the tank's body.</summary>
    public const string BodyName = "TankBody";

    private readonly ModelSet stageModels = new();
    private EntityData_WorldBossCfg worldBossCfg = null!;

    /// <summary>The car that carries the stage models. It has no look of its own.</summary>
    public required CarView CarD { get; init; }

    /// <summary>The stage whose model is shown, from 0.</summary>
    public int StateId { get; private set; }

    public Node StageModel => stageModels.Models[StateId]!.Node;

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
                    model.Node.LocalScale = new Vector3(BossTank.ModelScale);
                    model.Node.SetActive(stage == StateId);
                }
            );
        }
    }

    /// <summary>Puts up the figures of that stage's weak spots.</summary>
    public void SpawnUnit(int stage)
    {
        var row = RowOf(stage);
        foreach (var (index, position) in row.HitPointPos.Index())
            Soldiers.Add(CreateSlot(Vec.Parse(position), index, SoldierData.Soldier(row.BeatEffect)));
    }

    /// <summary>
    /// A view carries one entity, and the car view already carries the tank's car. So the body is shown by a stand-in
    /// that rides on the car and goes with it.
    /// </summary>
    public void Linked(BossTank tank)
    {
        ShowVehicle(tank.Block!, tank.Car!, CarD);
        var stand = CarD.Node.Find(BodyName) ?? CarD.Node.AddChild(BodyName);
        var view = stand.GetOrAdd<View>();
        view.ABName = BodyName;
        GameManager.Show(tank.Body!, view);
    }

    public void HitPointsLinked(IReadOnlyList<BuiltSquad> squads)
    {
        foreach (var (slot, squad) in Soldiers.Zip(squads))
            slot.Show(squad.Men);
    }

    public void DestroyAllSoldier() => Soldiers.Clear();

    public void FormTaken(int stage)
    {
        StageModel.SetActive(false);
        StateId = stage;
        StageModel.SetActive(true);
    }

    /// <summary>The support soldiers step out of their crate where it landed.</summary>
    public void SupportLanded(BuiltSquad squad)
    {
        var point = Vec.Parse(RowOf(StateId).CreatePointPos[squad.Slot]);
        var unit = SoldierData.Soldier(squad.Squad.Id, squad.Squad.Level);
        CreateSlot(point, squad.Slot, unit).Show(squad.Men);
    }

    public override void RecycleTeam()
    {
        if (EntityParentId == GameEntity.NoId)
            stageModels.Clear();
        base.RecycleTeam();
    }

    private EntityData_WorldBossPropertyCfg RowOf(int stage) =>
        EntityData_WorldBossPropertyCfgMgr.Instance[worldBossCfg.HeroID[stage]];
}
