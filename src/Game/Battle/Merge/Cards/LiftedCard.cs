using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge.Cards;

/// <summary>A unit taken out of the bag: a floating card while it is over the bag, and its models over the board.</summary>
internal sealed class LiftedCard
{
    private const float HoverHeight = 3;

    private readonly GridInfo unit;
    private readonly SoldierCard card;
    private readonly UnitPiece piece;

    /// <summary>The point of the decks under the pointer; null over the bag.</summary>
    private Vector3? aim;

    public LiftedCard(GridInfo unit, Vector2 pointer)
    {
        this.unit = unit;
        card = SoldierCard.Float(UiRoot.Instance.Node, unit.Uid, unit.Data, showLevelUp: false);
        piece = Likeness(unit.Data);
        piece.Model.LocalPosition = Vec.Up * HoverHeight;
        Board.BeginUnitDrag(unit);
        Follow(pointer);
    }

    private static MergeController Board => MergeController.Instance;

    public void Follow(Vector2 pointer)
    {
        var isOverBag = BagScreen.Shown?.Covers(pointer) == true;
        this.aim = isOverBag ? null : BaseDragModel.PointerAt(TeamPos.Instance.GetGridPosById(0).Y);
        card.Node.SetActive(isOverBag);
        card.Follow(pointer);
        piece.Model.SetActive(!isOverBag);
        if (this.aim is { } aim)
            piece.Node.Position = aim;
        Board.MoveHeroInfo(unit.Data.Type, this.aim);
    }

    public void PutBack()
    {
        card.Dispose();
        piece.Recycle();
        Board.EndUnitDrag(unit.Data.Type);
        AudioMgr.Instance.PlaySound(Sounds.InBarracks);
    }

    /// <param name="cardUnder">The unit of the bag card under the pointer, or 0.</param>
    public void Drop(int cardUnder)
    {
        if (this.aim is { } aim)
            Board.DropOnBoard(unit, aim);
        else
            Board.DropOnBag(unit, cardUnder);
    }

    private static UnitPiece Likeness(SoldierData unit)
    {
        const int NoPlace = -1;
        var convoy = TeamController.Instance.Node;
        if (unit.IsHero)
        {
            var seat = BossMerge.Create(convoy, isPlayer: true);
            seat.InitHeroData(NoPlace, unit);
            return seat;
        }
        var squad = SoldierMerge.Create(convoy, isPlayer: true);
        squad.ShowShadow(false);
        squad.UpdateSoldier(NoPlace, unit);
        return squad;
    }
}
