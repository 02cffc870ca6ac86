/*
 * Shows on one button whichever box queue is closest to opening, with a glow when its box is ready
 * and the time left when it is not. RefreshBoxSlot redraws it on enabling, on a tab change, on
 * OnRefreshBoxSlot, which BoxShelf fires after changing a queue, and from Update when the clock
 * reaches another second.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>The home map's button for the boxes: it shows the one that is ready, or will be ready next.</summary>
public sealed class ItemBoxSlot : Widget
{
    private const float Size = 152;

    private RectNode EmptyBox = null!,
        BoxBg = null!,
        TroopBox = null!,
        CapoBox = null!,
        BoxTimeBg = null!;
    private Label BoxTime = null!;
    private Button button = null!;
    private long shownSecond;

    public Button Button => button;

    /// <summary>
    /// Layout fills the widget fields, so it has to run before the slot joins the tree.
    /// </summary>
    public static ItemBoxSlot Create()
    {
        var slot = new ItemBoxSlot();
        return slot.Layout().Add(slot);
    }

    public void RefreshBoxSlot()
    {
        shownSecond = TimeTool.GetTimeStamp();
        var boxes = GameDataMgr.Instance.BoxSlotData;
        // A ready box has 0 seconds left and so comes first. On a tie MinBy keeps the earlier
        // queue, Capo; with no boxes at all it returns null.
        var next = new[] { boxes.Capo, boxes.Troop }
            .Where(queue => queue.Boxes.Count > 0)
            .MinBy(queue => queue.SecondsLeft);
        EmptyBox.SetActive(next is null);
        // When next is null neither comparison holds, and only the grey EmptyBox stays.
        CapoBox.SetActive(next == boxes.Capo);
        TroopBox.SetActive(next == boxes.Troop);
        BoxBg.SetActive(next is { IsReady: true });
        // The pattern also fails on null, so the 0 used below for an empty slot is not seen.
        BoxTimeBg.SetActive(next is { IsReady: false });
        BoxTime.Text = UIHelp.GetTimeFormatH(next?.SecondsLeft ?? 0);
    }

    protected override void OnCreate()
    {
        ListenerType.OnSelectedTab.Listen(this, RefreshBoxSlot);
        ListenerType.OnRefreshBoxSlot.Listen(this, RefreshBoxSlot);
    }

    protected override void OnEnable() => RefreshBoxSlot();

    protected override void Update()
    {
        if (TimeTool.GetTimeStamp() != shownSecond)
            RefreshBoxSlot();
    }

    private RectNode Layout() =>
        Kit.Box(
                Size,
                Size + 24,
                Kit.Rays(Size * 1.7f).Untouchable().As(out BoxBg),
                Kit.Icon(Sprites.IconNormalBox, Size).At(Anchor.Top).Change(box => box.Grey = true).As(out EmptyBox),
                Kit.Icon(Sprites.IconNormalBox, Size).At(Anchor.Top).As(out TroopBox),
                Kit.Icon(Sprites.IconGoldBox, Size).At(Anchor.Top).As(out CapoBox),
                Kit.Tag(out BoxTime, UiColors.Navy).Astride(Anchor.Top, y: 4).As(out BoxTimeBg),
                Kit.Text(Texts.UIMainMap.Boxes, TextStyles.Small).FitWidth(Size + 32).At(Anchor.Bottom)
            )
            .Tappable(out button);
}
