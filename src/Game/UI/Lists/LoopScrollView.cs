using RacketRoad.Engine.Widgets.Pointers;

namespace RacketRoad.Game.UI;

/// <summary>A pager that reports its movement all the way, and its page once it has come to rest.</summary>
public sealed class LoopScrollView(RectNode content) : PageView(content)
{
    /// <summary>Gets, every frame of a movement, how many pages the view is from where the drag began.</summary>
    public Action<float>? OnMoveChange { get; set; }

    public void PageTo(int page)
    {
        if (!HasPage(page))
            return;
        JumpTo(page);
        CurrentPageIndex = page;
        OnSnapped();
    }

    public void MoveTo(int page)
    {
        if (HasPage(page))
            TurnTo(page);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        TurnTo(AimedPage());
    }

    protected override void OnEnable() => ResetPages();

    protected override void Update()
    {
        if (IsDragging || IsSnapping)
            OnMoveChange?.Invoke((HorizontalPosition - DragStart) / PageStep);
        base.Update();
    }

    protected override void TurnTo(int page)
    {
        CurrentPageIndex = page;
        SnapTo(page);
    }

    protected override void OnSnapped() => OnPageChanged?.Invoke(CurrentPageIndex);
}
