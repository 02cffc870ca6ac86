using RacketRoad.Engine.Controls;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>A piece that stands for one unit: it can go to another place of the board, or into the bag.</summary>
public abstract class UnitPiece(float liftHeight, float restHeight) : BaseDragModel(liftHeight, restHeight)
{
    /// <summary>The slot of the board for a soldier, the truck for a hero; -1 for the likeness of a card being dragged.</summary>
    public int Index { get; protected set; } = -1;

    public bool IsPlayer { get; protected init; }

    protected abstract SoldierType Kind { get; }

    protected Quaternion Facing => Rotations.Look(IsPlayer ? Vec.Right : Vec.Left);

    private static bool IsOverBag => BagScreen.Shown?.Covers(Input.PointerPosition) == true;

    private GridInfo Place => GridInfo.OnBoard(Index, Kind);

    /// <summary>
    /// Asks the pool for the model of a unit that went into the fight before its model had come, and puts it on the
    /// unit once it is there, unless the unit has gone meanwhile.
    /// </summary>
    protected static void DrawLater(GameEntity unit, string model, Action<View>? dress = null)
    {
        if (!unit.IsValid() || !unit.IsPlaced)
            return;
        unit.Retain();
        PoolManager.Instance.AsyncSpawn(
            model,
            view =>
            {
                if (GameManager.Embody(unit, view))
                    dress?.Invoke(view);
                else
                    PoolManager.Instance.Recycle(view);
                unit.Release();
            }
        );
    }

    /// <summary>Returns the models to their pools and removes the piece.</summary>
    public abstract void Recycle();

    protected override void OnBeginDrag() => Board.BeginUnitDrag(Place);

    protected override void OnDrag()
    {
        Model.SetActive(!IsOverBag);
        BagScreen.Shown?.Carry(IsOverBag ? Place : null);
        Board.MoveHeroInfo(Kind, IsOverBag ? null : Node.Position);
    }

    protected override void OnEndDrag(bool dropped)
    {
        Model.SetActive(true);
        BagScreen.Shown?.Carry(null);
        if (dropped && IsOverBag)
            Board.DropOnBag(Place, BagScreen.Shown!.CardAt(Input.PointerPosition));
        else if (dropped)
            Board.DropOnBoard(Place, Node.Position);
        Board.EndUnitDrag(Kind);
    }
}
