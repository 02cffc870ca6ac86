namespace RacketRoad.Game.Features.Tutorial;

/// <summary>Above the arena or territory tab: a new mode has opened.</summary>
public sealed class UIGuideNewMode() : GuideBadge("ui_new_mode_guide")
{
    /// <summary>Keeps the badge of the outermost tab on the screen.</summary>
    private const float EdgeShift = -72;

    /// <summary>The least room between the badge and what it keeps clear of, and the edge of the screen.</summary>
    private const float Clearance = 12;

    private RectNode NewMode = null!,
        Body = null!;

    /// <param name="clearOf">A screen x that the badge keeps to the right of, such as the edge of a button beside the tab.</param>
    public void ShowNewMode(Vector2 intPos, float endY, bool center, float? clearOf = null)
    {
        Body.AnchoredPosition = Body.AnchoredPosition with { X = center ? 0 : EdgeShift };
        Bob(NewMode, intPos, endY);
        if (clearOf is { } left)
            KeepBetween(left + Clearance, Screen.Width - Clearance);
    }

    protected override Node Layout() =>
        Kit.Overlay(Create("unlock_arena", "UIGuide/NewMode", out Body).As(out NewMode));

    // Slides the body sideways, the arrow staying over its tab, until it lies within the span if it can.
    private void KeepBetween(float left, float right)
    {
        Body.RebuildLayout();
        var rect = Body.ScreenRect;
        var shift = MathF.Max(0, left - rect.X) - MathF.Max(0, rect.X + rect.Width - right);
        if (shift != 0 && Body.Width > 0)
            Body.AnchoredPosition += new Vector2(shift * Body.Width / rect.Width, 0);
    }
}
