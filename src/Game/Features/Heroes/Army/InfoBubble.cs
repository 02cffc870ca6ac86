/*
 * Shows one bubble at a time on a layer stretched over the page. Explains ties a button to a text,
 * Show replaces and places the bubble, and Update removes it on a press outside.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

/// <summary>A page's one bubble of explanation. A press anywhere else takes it away.</summary>
public sealed class InfoBubble : Widget
{
    private const float Clearance = 12;

    private RectNode? shown;

    public static RectNode Create()
    {
        var layer = Kit.Overlay().Stretched();
        layer.Add(new InfoBubble());
        return layer;
    }

    /// <summary>
    /// The text is asked for at each press, so it may change between presses.
    /// </summary>
    public void Explains(Button button, Func<string> text) =>
        UIHelp.OnBtnClick(
            button,
            () => Show(Kit.Panel(Surface.Navy, Kit.Literal(text(), TextStyles.Body)).Wide(620), button.Node)
        );

    /// <summary>Puts the content beside its subject, on the side with more room.</summary>
    public void Show(RectNode content, RectNode subject)
    {
        shown?.Destroy();
        Node.With(shown = content.Astride(Anchor.Center));
        // The layout must run before the bubble's size is read below.
        Node.RebuildLayout();
        var (half, place) = (content.ScreenRect.Size / 2, subject.Position.XY());
        var reach = Screen.Size / 2 - half - new Vector2(Clearance);
        // A subject 100 high at y 200 with a bubble 160 high gives 200 - (80 + 50 + 12) = 58,
        // below it.
        place.Y += (place.Y > 0 ? -1 : 1) * (half.Y + subject.ScreenRect.Height / 2 + Clearance);
        content.Position = Vector2.Clamp(place, -reach, reach).WithZ(0);
    }

    protected override void Update()
    {
        if (shown is null || !Input.PointerPressed || shown.Contains(Input.PointerPosition))
            return;
        shown.Destroy();
        shown = null;
    }
}
