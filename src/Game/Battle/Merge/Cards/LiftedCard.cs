using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge.Cards;

/// <summary>A unit taken out of the bag: a floating card while it is over the bag, and its models over the board.</summary>
internal sealed class LiftedCard
{
    private const float HoverHeight = 3;

    private readonly GridInfo _unit;
    private readonly SoldierCard _card;
    private readonly UnitPiece _piece;

    /// <summary>The point of the decks under the pointer; null over the bag.</summary>
    private Vector3? _aim;

    public LiftedCard(GridInfo unit, Vector2 pointer)
    {
        _unit = unit;
        _card = SoldierCard.Float(UiRoot.Instance.Node, unit.Uid, unit.Data, showLevelUp: false);
        _piece = Likeness(unit.Data);
        _piece.Model.LocalPosition = Vec.Up * HoverHeight;
        Board.BeginUnitDrag(unit);
        Follow(pointer);
    }

    private static MergeController Board => MergeController.Instance;

    public void Follow(Vector2 pointer)
    {
        var isOverBag = BagScreen.Shown?.Covers(pointer) == true;
        _aim = isOverBag ? null : BaseDragModel.PointerAt(TeamPos.Instance.GetGridPosById(0).Y);
        _card.Node.SetActive(isOverBag);
        _card.Follow(pointer);
        _piece.Model.SetActive(!isOverBag);
        if (_aim is { } aim)
            _piece.Node.Position = aim;
        Board.MoveHeroInfo(_unit.Data.Type, _aim);
    }

    public void PutBack()
    {
        _card.Dispose();
        _piece.Recycle();
        Board.EndUnitDrag(_unit.Data.Type);
        AudioMgr.Instance.PlaySound("in_barracks");
    }

    /// <param name="cardUnder">The unit of the bag card under the pointer, or 0.</param>
    public void Drop(int cardUnder)
    {
        if (_aim is { } aim)
            Board.DropOnBoard(_unit, aim);
        else
            Board.DropOnBag(_unit, cardUnder);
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
