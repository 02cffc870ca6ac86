using RacketRoad.Engine.Widgets.Pointers;

namespace RacketRoad.Game.UI;

/// <summary>A pager whose pages are as wide as the view. The page changes as soon as the drag ends.</summary>
public sealed class ScrollPageView(RectNode content) : PageView(content)
{
    protected override float PageStep => Node.Width / Math.Max(Content.Width - Node.Width, 1);

    public void PageTo(int page)
    {
        if (!HasPage(page))
            return;
        JumpTo(page);
        SetPageIndex(page);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        TurnTo(AimedPage());
    }

    protected override void OnEnable() => ResetPages();
}
