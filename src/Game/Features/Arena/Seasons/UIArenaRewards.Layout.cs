using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed partial class UIArenaRewards
{
    private Button BtnClose = null!,
        Bg = null!;
    private ScrollView ScrollPanel = null!;
    private RectNode LoadingMark = null!,
        EmptyMark = null!,
        ListBox = null!;
    private Label Title = null!;
    private Image Banner = null!;

    /// <summary>The list's height when the rows fill it, from which it scrolls.</summary>
    private const float LongList = 1040;

    /// <summary>The list's height while it waits, and with room for the empty list's picture.</summary>
    private const float ShortList = 400;

    protected override Node Layout() =>
        Kit.Dialog(
                out Title,
                out BtnClose,
                Kit.Picture(Sprites.ArenaBanner, out Banner, height: 200),
                Kit.Panel(Surface.Well, Kit.ScrollColumn(out ScrollPanel, gap: 16).Tall(ShortList).As(out ListBox))
                    .With(
                        Kit.Empty(Texts.UIArenaRewards.Empty).As(out EmptyMark),
                        Kit.Spinner(degreesPerSecond: UIArena.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark)
                    )
            )
            .Change(dialog => Bg = dialog.Find("Backdrop")!.Get<Button>()!);
}
