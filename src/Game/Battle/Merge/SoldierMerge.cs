using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Physics;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>One slot of a truck, with the squad that stands on it.</summary>
public sealed class SoldierMerge : UnitPiece
{
    /// <summary>
    /// How closely a squad's figures stand on the board, as a share of their formation's spacing: a full deck then
    /// keeps a strip of its mat free around every squad, so that no weapon reaches into the next slot.
    /// </summary>
    private static readonly Vector3 Huddle = new(0.7f, 1, 0.7f);

    /// <summary>
    /// Where a lone man stands from his slot's middle: toward the truck's rail, so that two lone men of one row, each
    /// with his long weapon, leave the middle of the deck between them; and toward the tail, since he stands a head
    /// taller than a squad's men and the board's cameras look up the deck from behind.
    /// </summary>
    private static readonly Vector2 LoneStep = new(0.6f, -0.4f);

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
        BoardTeams.SquadOf(unit) is { } squad ? SquadForm.FigureCount(squad) : 0;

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
            var position = OnBoard(FormationPoint(i));
            figures.Add(IsPlayer ? row.Model : row.EnemyModel, Model, position, Dress);
        }
    }

    /// <summary>Where figure <paramref name="index"/> of the squad stands in its formation.</summary>
    private Vector3 FormationPoint(int index) => SquadForm.Point(SoldierData.SpecialForm, Count, index);

    /// <summary>Where a figure stands on the board: closer to his mates than in a fight, a lone man off the middle.</summary>
    private Vector3 OnBoard(Vector3 formationPoint)
    {
        var position = Huddle * formationPoint;
        if (Count == 1)
            position += new Vector3(MathF.Sign(Node.LocalPosition.X) * LoneStep.X, 0, LoneStep.Y);
        return position;
    }

    /// <summary>
    /// Points round each figure at rest, in the world: his feet, the top of his hat, and at half his height as far
    /// as his arms and weapon reach on each side. A figure is round enough that his bounding box's upper corners
    /// are empty air.
    /// </summary>
    public IEnumerable<Vector3> Outline()
    {
        foreach (var skin in Model.GetAllInChildren<SkinnedRenderer>())
        {
            var box = skin.Mesh!.Bounds.Transformed(skin.Node.LocalToWorld);
            var (centre, half) = (box.Center, box.Size / 2);
            yield return centre with
            {
                Y = box.Min.Y,
            };
            yield return centre with
            {
                Y = box.Max.Y,
            };
            yield return centre + Vec.Right * half.X;
            yield return centre - Vec.Right * half.X;
            yield return centre + Vec.Forward * half.Z;
            yield return centre - Vec.Forward * half.Z;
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

    /// <summary>
    /// Shows the men that the fight built for this squad, each figure where his formation puts him; a man whose model
    /// has not come yet is drawn once it comes.
    /// </summary>
    public void Show(IReadOnlyList<GameEntity> men)
    {
        foreach (var (index, figure) in figures.Models.Index().Take(men.Count))
        {
            if (figure is null)
            {
                DrawLater(men[index]);
                continue;
            }
            figure.Node.LocalPosition = FormationPoint(index);
            GameManager.Show(men[index], figure);
        }
        figures.Release();
    }

    private List<GameEntity> Link(int blockId, int carId, int gridIndex, Radio ratio)
    {
        List<GameEntity> units = [];
        foreach (var (index, figure) in figures.Models.Index())
        {
            // The fight takes over each man from where his formation puts him, not from the board's huddle.
            if (figure is not null)
                figure.Node.LocalPosition = FormationPoint(index);
            var placement = new CfgData(
                gridIndex,
                BattlePoint(index),
                UnitType.Soldier,
                SoldierData.SoldierId,
                SoldierData.Level,
                0
            );
            // A figure whose model is missing still fights, from where it would have stood, and is drawn once his
            // model has come.
            if (figure is not null)
            {
                units.Add(GameManager.Instance.LinkUnit(figure, placement, ratio, IsPlayer, blockId, carId));
                continue;
            }
            var unseen = GameManager.Instance.LinkUnit(
                Model,
                FormationPoint(index),
                Facing,
                placement,
                ratio,
                IsPlayer,
                blockId,
                carId
            );
            DrawLater(unseen);
            units.Add(unseen);
        }
        figures.Release();
        return units;
    }

    /// <summary>Puts the pool's model on a man who went into the fight without one, dressed as his level has it.</summary>
    private void DrawLater(GameEntity unit)
    {
        var row = EntityData_SoldierCfgMgr.Instance[SoldierData.SoldierId];
        var carries = LevelRow(SoldierData)?.AttachPoses ?? [];
        DrawLater(
            unit,
            IsPlayer ? row.Model : row.EnemyModel,
            view =>
            {
                if (view is not PlayerView figure)
                    return;
                figure.ResetBodyPos();
                figure.InitAttachPoses(carries);
            }
        );
    }

    private static EntityData_SoldierLevelUpCfg? LevelRow(SoldierData unit) =>
        SquadForm.LevelRow(unit.SoldierId, unit.Level);

    private void Dress(View view)
    {
        view.Node.LocalRotation = Facing;
        if (view is not PlayerView figure)
            return;
        figure.ResetBodyPos();
        figure.ShowShadow(showShadows);
        figure.InitAttachPoses(LevelRow(SoldierData)?.AttachPoses ?? []);
    }

    /// <summary>Which of a slot's nine points a figure holds.</summary>
    private int BattlePoint(int figure) => SquadForm.BattlePoint(SoldierData.SpecialForm, Count, figure, IsPlayer);
}
