using RacketRoad.Engine.Widgets.Pointers;

namespace RacketRoad.Game.UI;

/// <summary>A pager that a swipe turns by exactly one page, however long the swipe is.</summary>
public sealed class PageSelectView(RectNode content) : PageView(content)
{
    private const float SwipePixels = 5;

    private bool hasTurned;
    private float startPos;

    public void OnInit() => ResetPages();

    public void PageTo(int page, bool isScroll)
    {
        if (!HasPage(page))
            return;
        SetPageIndex(page);
        if (isScroll)
            SnapTo(page);
        else
            JumpTo(page);
    }

    /// <summary>The swipe is measured from here, where the pointer became a drag, not from where it went down.</summary>
    public override void OnBeginDrag(PointerEvent pointer) => (hasTurned, startPos) = (false, pointer.Position.X);

    public override void OnDrag(PointerEvent pointer)
    {
        var travel = pointer.Position.X - startPos;
        if (hasTurned || Math.Abs(travel) < SwipePixels)
            return;
        hasTurned = true;
        TurnTo(Math.Clamp(CurrentPageIndex - Math.Sign(travel), 0, PageCount - 1));
    }
}
