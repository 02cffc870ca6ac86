using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>Above the arena or territory tab: a new mode has opened.</summary>
public sealed class UIGuideNewMode() : GuideBadge("ui_new_mode_guide")
{
    /// <summary>Keeps the badge of the outermost tab on the screen.</summary>
    private const float EdgeShift = -72;

    private RectNode NewMode = null!,
        Body = null!;

    public void ShowNewMode(Vector2 intPos, float endY, bool center)
    {
        Body.AnchoredPosition = Body.AnchoredPosition with { X = center ? 0 : EdgeShift };
        Bob(NewMode, intPos, endY);
    }

    protected override Node Layout() =>
        Kit.Overlay(Create(Sprites.UnlockArena, Texts.UIGuide.NewMode, out Body).As(out NewMode));
}
