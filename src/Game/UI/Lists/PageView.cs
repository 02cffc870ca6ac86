using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Pointers;

namespace RacketRoad.Game.UI;

/// <summary>
/// A horizontal scroll view that comes to rest on a page. Each child of the content is a page, the first and the last
/// being spacers: pages 0 and 1 lie at the start, and the last two at the end.
/// </summary>
public abstract class PageView(RectNode content) : ScrollView(content)
{
    private const int NoPage = -1;

    private float? snapTarget;
    private float snapTime;

    public Action<int>? OnPageChanged { get; set; }

    public int CurrentPageIndex { get; protected set; } = NoPage;

    /// <summary>A snap takes 1 / this many seconds.</summary>
    public float Smoothing { get; init; } = 4;

    /// <summary>How much further than it went a drag counts, as a multiple of its length.</summary>
    public float Sensitivity { get; init; } = 2;

    protected int PageCount => Content.ChildCount;

    protected bool IsSnapping => snapTarget is not null;

    /// <summary>The normalised position at which the last drag began.</summary>
    protected float DragStart { get; private set; }

    /// <summary>The normalised position of a page.</summary>
    public float PositionOf(int page) =>
        page == 0 ? 0
        : page == PageCount - 1 ? 1
        : PageStep * (page - 1);

    /// <summary>Records the page, and tells the listener if that is a change.</summary>
    public void SetPageIndex(int page)
    {
        if (page == CurrentPageIndex)
            return;
        CurrentPageIndex = page;
        OnPageChanged?.Invoke(page);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        (snapTarget, DragStart) = (null, HorizontalPosition);
    }

    public override void OnWheel(float notches)
    {
        if (!IsSnapping && !IsDragging && PageCount > 2)
            TurnTo(Math.Clamp(Math.Max(CurrentPageIndex, 1) - Math.Sign(notches), 1, PageCount - 2));
    }

    /// <summary>The normalised distance between two inner pages.</summary>
    protected virtual float PageStep => 1f / Math.Max(PageCount - 3, 1);

    protected override void OnAttach()
    {
        base.OnAttach();
        (Horizontal, Vertical, Inertia) = (true, false, false);
    }

    protected override void Update()
    {
        if (snapTarget is not { } target)
            return;
        snapTime += Time.Delta;
        HorizontalPosition = Maths.Lerp(HorizontalPosition, target, snapTime * Smoothing);
        if (snapTime * Smoothing < 1)
            return;
        snapTarget = null;
        OnSnapped();
    }

    /// <summary>The player has chosen a page.</summary>
    protected virtual void TurnTo(int page)
    {
        SnapTo(page);
        SetPageIndex(page);
    }

    protected virtual void OnSnapped() { }

    protected void ResetPages()
    {
        (snapTarget, CurrentPageIndex) = (null, NoPage);
        Content.AnchoredPosition = Vector2.Zero;
    }

    protected void SnapTo(int page) => (snapTarget, snapTime) = (PositionOf(page), 0);

    protected void JumpTo(int page)
    {
        Node.RebuildLayout();
        (snapTarget, HorizontalPosition) = (null, PositionOf(page));
    }

    protected bool HasPage(int page)
    {
        if (page >= 0 && page < PageCount)
            return true;
        Log.Warning("页码不存在");
        return false;
    }

    /// <summary>The page nearest to where the drag was heading; of two at one place, the first.</summary>
    protected int AimedPage()
    {
        var aim = Maths.Clamp01(HorizontalPosition + (HorizontalPosition - DragStart) * Sensitivity);
        return Enumerable.Range(0, PageCount).MinBy(page => Math.Abs(PositionOf(page) - aim));
    }
}
