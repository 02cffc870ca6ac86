using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Records;

public sealed partial class UIArenaRecord
{
    /// <summary>The list's least height: room for the empty crate and its words, or two rows.</summary>
    private const float LeastListHeight = 400;

    /// <summary>The tallest the list grows before it scrolls: the dialog then nearly fills the screen.</summary>
    private const float MostListHeight = 1240;

    private Button BtnClose = null!,
        Bg = null!;
    private ScrollView ScrollPanel = null!;
    private RectNode LoadingMark = null!,
        EmptyMark = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIArenaRecord.Title,
                out BtnClose,
                Kit.Panel(Surface.Well, Kit.ScrollColumn(out ScrollPanel, gap: 12).Tall(LeastListHeight))
                    .With(
                        Kit.Empty(Texts.UIArenaRecord.Empty).As(out EmptyMark),
                        Kit.Spinner(degreesPerSecond: UIArena.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark)
                    )
            )
            .Change(dialog => Bg = dialog.Find("Backdrop")!.Get<Button>()!);
}
