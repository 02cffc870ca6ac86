using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Merge.Cards;

/// <summary>
/// What the pointer does to a bag card: a tap places its unit, a long press lifts it for dragging, and a drag that
/// begins sooner is left to the bag's list.
/// </summary>
internal sealed class CardGesture(SoldierCard card) : Component, IPressHandler, IReleaseHandler, IDragHandler
{
    private const float LiftSeconds = 0.21f;

    private float? heldSeconds;
    private LiftedCard? lifted;

    public void OnPress(PointerEvent pointer) => heldSeconds = 0;

    public bool WantsDrag(PointerEvent pointer) => lifted is not null;

    public void OnBeginDrag(PointerEvent pointer) => heldSeconds = null;

    public void OnDrag(PointerEvent pointer) => lifted?.Follow(pointer.Position);

    public void OnRelease(PointerEvent pointer)
    {
        var under = pointer.Hovered?.GetInParent<SoldierCard>();
        var isTap = heldSeconds is not null && !pointer.IsDragging && under == card;
        var carried = pointer.IsDragging ? lifted : null;

        // First, because a drop refills this card, perhaps with another unit.
        Cancel();
        carried?.Drop(under?.Uid ?? 0);
        if (isTap)
            PlaceOnBoard();
    }

    /// <summary>Ends the gesture and changes nothing.</summary>
    public void Cancel()
    {
        heldSeconds = null;
        if (lifted is null)
            return;
        lifted.PutBack();
        lifted = null;
        card.ShowLifted(false);
    }

    protected override void Update()
    {
        heldSeconds += Time.Delta;
        if (heldSeconds is not > LiftSeconds)
            return;
        heldSeconds = null;
        lifted = new LiftedCard(GridInfo.InBag(card.Uid), Input.PointerPosition);
        card.ShowLifted(true);
        Buzz();
    }

    protected override void OnDisable() => Cancel();

    private void PlaceOnBoard()
    {
        AudioMgr.Instance.PlaySound(Sounds.InBarracks);
        var unit = card.CardData;
        if (!GameDataMgr.Instance.UpUnit(card.Uid, out var index))
        {
            // Every place for it is taken: say so, and how to make room.
            if (!unit.IsEmpty)
                UIHelp.Toast(unit.IsHero ? Texts.UIBagLayer.SeatsFull : Texts.UIBagLayer.TrucksFull);
            return;
        }
        MergeController.AnnounceChange();
        if (unit.IsHero)
        {
            ListenerType.StartSoldierCheered.Fire(index);
            MergeController.HeroBuffEffect(unit, index, goIntoBattle: true);
        }
        AudioMgr.Instance.PlaySound(Sounds.SoldierOnCar);
    }

    /// <summary>A phone that cannot vibrate still lifts the card.</summary>
    private static void Buzz()
    {
        try
        {
            NativeSupport.Instance.Vibrate("20");
        }
        catch (Exception failure)
        {
            Log.Error($"抖动失败 ：{failure}");
        }
    }
}
