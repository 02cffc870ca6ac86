/*
 * Lays out the toast as one panel, Black, around its label, so that scaling, fading or moving
 * Black in OnShow and Place carries the text along.
 */
namespace RacketRoad.Game.UI;

public sealed partial class UICommonToast
{
    /// <summary>In front of everything, the tutorial finger included.</summary>
    private const int ToastSortOrder = 1000;

    private RectNode Black = null!;
    private Label Tips = null!;

    /// <summary>
    /// Untouchable, because the faded toast stays open in front of the other panels.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
                Kit.Panel(
                        Surface.Navy,
                        Kit.Text(out Tips, TextStyles.Heading with { Wrap = true }).FitWidth(860).Rich()
                    )
                    .Padded(56, 32)
                    .At(Anchor.Center)
                    .As(out Black)
            )
            .Untouchable()
            .Change(toast => toast.SortOrder = ToastSortOrder);
}
