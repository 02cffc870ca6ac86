using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Physics;
using RacketRoad.Game.Features.Heroes.Bag;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>A piece that moves as a whole truck does: the soldier frames hide while it is dragged, and it stops short of the bag.</summary>
public sealed class TeamMerge : BaseDragModel
{
    private Vector3 lastOverBoard;

    private TeamMerge()
        : base(liftHeight: 5, restHeight: 0.5f) { }

    public static TeamMerge Create(Node parent)
    {
        var piece = parent.AddChild(nameof(TeamMerge)).Add(new TeamMerge());
        piece.Assemble(new BoxCollider { Center = new(0, 2, 0), Size = new(10, 4, 20) });
        piece.Grip.Enabled = true;
        return piece;
    }

    protected override void OnBeginDrag()
    {
        lastOverBoard = Node.Position;
        Board.UpdateMegeKuangParentState(false);
    }

    /// <summary>While the pointer is over the open bag the piece holds still; it follows again once back over the board.</summary>
    protected override void OnDrag()
    {
        if (BagScreen.Shown?.Covers(Input.PointerPosition) == true)
            Node.Position = lastOverBoard;
        else
            lastOverBoard = Node.Position;
    }

    protected override void OnEndDrag(bool dropped) => Board.UpdateMegeKuangParentState(true);
}
