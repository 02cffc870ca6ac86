using RacketRoad.Engine.Physics;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Ecs.Kinds;
using RacketRoad.Game.Battle.Ecs.Records;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>One slot of a truck, with the squad that stands on it.</summary>
public sealed class SoldierMerge : UnitPiece
{
    private const int PointsPerRow = 3;

    private readonly ModelSet figures = new();
    private bool showShadows = true;

    private SoldierMerge()
        : base(liftHeight: 3, restHeight: 0.5f) { }

    public SoldierData SoldierData { get; private set; }

    /// <summary>The number of figures.</summary>
    public int Count { get; private set; }

    protected override SoldierType Kind => SoldierType.Soldier;

    public static SoldierMerge Create(Node parent, bool isPlayer)
    {
        var piece = parent.AddChild(nameof(SoldierMerge)).Add(new SoldierMerge { IsPlayer = isPlayer });
        piece.Assemble(new BoxCollider { Center = new(0, 1.7f, 0), Size = new(4.2f, 2.4f, 4.2f) });
        return piece;
    }

    public static int FigureCount(SoldierData unit) =>
        unit.IsEmpty ? 0
        : SpecialForm(unit) is { } form ? form.Count
        : LevelRow(unit)?.Number ?? EntityData_SoldierCfgMgr.Instance[unit.SoldierId].Number;

    public void UpdateSoldier(int slotIndex, SoldierData unit)
    {
        Index = slotIndex;
        Grip.Enabled = IsPlayer && slotIndex >= 0 && !unit.IsEmpty;
        if (unit == SoldierData)
            return;
        figures.Clear();
        (SoldierData, Count) = (unit, FigureCount(unit));
        for (var i = 0; i < Count; i++)
        {
            var row = EntityData_SoldierCfgMgr.Instance[unit.SoldierId];
            var position = SpecialForm(unit) is { } form
                ? new Vector3([.. FormPoint(form[i]).PositionValues])
                : TeamPos.GetFormPos(Count, i);
            figures.Add(IsPlayer ? row.Model : row.EnemyModel, Model, position, Dress);
        }
    }

    /// <summary>Off while the squad hangs in the air, where a shadow on the ground would look wrong.</summary>
    public void ShowShadow(bool show)
    {
        showShadows = show;
        foreach (var figure in figures.Models.OfType<PlayerView>())
            figure.ShowShadow(show);
    }

    public void Play(string state)
    {
        foreach (var figure in figures.Models.OfType<AnimView>())
            figure.PlayAnim(state);
    }

    public List<GameEntity> LinkSoldierToBattle(int blockId, int carId, Radio ratio) =>
        Link(blockId, carId, Index, ratio);

    /// <summary>Links the squad as standing on another grid, and keeps it from flying.</summary>
    public List<GameEntity> LinkFlyToBattle(int blockId, int carId, int gridIndex, Radio ratio)
    {
        var units = Link(blockId, carId, gridIndex, ratio);
        units.ForEach(unit => unit.IsDisableFlyTag = true);
        return units;
    }

    /// <summary>Whether the squad's kind may leap across as aid.</summary>
    public bool IsCanJump() =>
        EntityData_SoldierCfgMgr.Instance.GetDataByID(SoldierData.SoldierId)?.MovetypeAid is >= 1 and <= 4;

    /// <summary>Leaves every figure where it stands in the world, no longer carried by the slot.</summary>
    public void DealWithFlyParent()
    {
        foreach (var figure in figures.Models)
            figure?.Node.SetParent(null, keepWorld: true);
    }

    public void ClearCurrModel() => UpdateSoldier(Index, default);

    protected override void OnBeginDrag()
    {
        ShowShadow(false);
        base.OnBeginDrag();
    }

    protected override void OnEndDrag(bool dropped)
    {
        ShowShadow(true);
        base.OnEndDrag(dropped);
    }

    public override void Recycle()
    {
        ClearCurrModel();
        Node.Destroy();
    }

    private List<GameEntity> Link(int blockId, int carId, int gridIndex, Radio ratio)
    {
        List<GameEntity> units = [];
        foreach (var (index, figure) in figures.Models.Index())
        {
            var placement = new CfgData(
                gridIndex,
                BattlePoint(index),
                UnitType.Soldier,
                SoldierData.SoldierId,
                SoldierData.Level,
                0
            );
            units.Add(GameManager.Instance.LinkUnit(figure, placement, ratio, IsPlayer, blockId, carId));
        }
        figures.Release();
        return units;
    }

    private static EntityData_SoldierLevelUpCfg? LevelRow(SoldierData unit) =>
        GameDataMgr.Instance.GetSoldierLevelUpData(unit.SoldierId, unit.Level);

    private static IReadOnlyList<int>? SpecialForm(SoldierData unit) =>
        unit.SpecialForm == 0 ? null : EntityData_TeamFormCfgMgr.Instance[unit.SpecialForm].NumberValues;

    private static EntityData_FormPosCfg FormPoint(int id) => EntityData_FormPosCfgMgr.Instance[id];

    private void Dress(View view)
    {
        view.Node.LocalRotation = Facing;
        if (view is not PlayerView figure)
            return;
        figure.ResetBodyPos();
        figure.ShowShadow(showShadows);
        figure.InitAttachPoses(LevelRow(SoldierData)?.AttachPoses ?? []);
    }

    /// <summary>Which of a slot's nine points a figure holds. The enemy's first and last rows change places.</summary>
    private int BattlePoint(int figure)
    {
        if (SpecialForm(SoldierData) is { } form)
            return FormPoint(form[figure]).Flag;
        var point = ConstKeyExtension.Form(Count).Row().NumValues[figure];
        return IsPlayer ? point : (PointsPerRow - 1 - point / PointsPerRow) * PointsPerRow + point % PointsPerRow;
    }
}
