using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Seasons;

public sealed partial class UIArenaRewards
{
    private Button BtnClose = null!,
        Bg = null!;
    private ScrollView ScrollPanel = null!;
    private RectNode LoadingMark = null!,
        EmptyMark = null!;
    private Label Title = null!;
    private Image Banner = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                out Title,
                out BtnClose,
                Kit.Picture(Sprites.ArenaBanner, out Banner, height: 200),
                Kit.Panel(Surface.Well, Kit.ScrollColumn(out ScrollPanel, gap: 16).Tall(1040))
                    .With(
                        Kit.Empty(Texts.UIArenaRewards.Empty).As(out EmptyMark),
                        Kit.Spinner(degreesPerSecond: UIArena.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark)
                    )
            )
            .Change(dialog => Bg = dialog.Find("Backdrop")!.Get<Button>()!);
}
