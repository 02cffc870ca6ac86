/*
 * Builds the raid page: an intro row, the scrolling column that receives the cards, and a
 * stretched lock cover that catches the pointer while it is shown. The fields are filled through
 * out parameters, so they are null until Layout has run.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Raids;

public sealed partial class UIResourceCopy
{
    private Button BtnClose = null!;
    private RectNode Head = null!,
        LockPanel = null!;
    private ScrollView ResourceMapParent = null!;

    /// <summary>
    /// ResourceMapParent starts empty; InitView adds the cards to its Content.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
            Texts.UIMainTerritory.Resource,
            out BtnClose,
            Kit.Row(
                    Kit.Icon(Sprites.UnlockTrain, 144),
                    Kit.Text(Texts.UIResourceCopy.Intro, TextStyles.Body).FillWidth()
                )
                .On(Surface.Inset)
                .As(out Head),
            Kit.ScrollColumn(out ResourceMapParent, gap: 24),
            Kit.Panel(
                    Surface.Glass,
                    Kit.Icon(Sprites.IconLock, 240),
                    Kit.Text(Texts.UIResourceCopy.Locked, TextStyles.Title)
                )
                .Stretched()
                .Change(cover => cover.CatchesPointer = true)
                .As(out LockPanel)
        );
}
