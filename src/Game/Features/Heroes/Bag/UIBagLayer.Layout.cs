/*
 * Builds the bag's node tree: a sheet along the bottom with tabs, two card grids and a row of
 * buttons, plus a back button and a power chip at the top of the screen. Layout fills the fields
 * through out arguments, and the rest of the class wires, fills and toggles them. Both grids are
 * always built; UpdateBag shows one at a time.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Bag;

public sealed partial class UIBagLayer
{
    private const float SheetHeight = 740;

    /// <summary>
    /// Null until Layout has run, so nothing may touch these controls before then.
    /// </summary>
    private Button BtnBack = null!,
        BtnClose = null!,
        BtnHerobag = null!,
        BtnSoldierbag = null!,
        BtnSort = null!,
        BtnMerg = null!,
        BtnRecovery = null!;
    /// <summary>
    /// BG is the whole sheet, and its bounds are what Covers tests when a unit is dragged. The
    /// marks show which tab is chosen.
    /// </summary>
    private RectNode BG = null!,
        HeroMark = null!,
        SoldierMark = null!;
    private Label TextFight = null!,
        TextSort = null!;
    private GridScroller<SoldierCard> HeroGrid = null!,
        SoldierGrid = null!;

    protected override Node Layout()
    {
        // The two grids share the same card size and gap and each fills the height left over, so
        // switching tabs leaves the rest of the sheet in place.
        var sheet = Kit.Panel(
            Surface.Navy,
            Kit.Row(
                Kit.TabButton(Texts.UIBag.Soldiers, out BtnSoldierbag, out SoldierMark),
                Kit.TabButton(Texts.UIBag.Heroes, out BtnHerobag, out HeroMark),
                Kit.Gap(90)
            ),
            Lists
                .Grid(
                    out SoldierGrid,
                    SoldierCard.Create,
                    SoldierCard.Width,
                    SoldierCard.Height,
                    gap: 12,
                    emptyKey: Texts.UIBag.NoSoldiers
                )
                .FillHeight(),
            Lists
                .Grid(
                    out HeroGrid,
                    SoldierCard.Create,
                    SoldierCard.Width,
                    SoldierCard.Height,
                    gap: 12,
                    emptyKey: Texts.UIBag.NoHeroes
                )
                .FillHeight(),
            Kit.Row(
                Kit.Button(ButtonStyle.Neutral, out BtnSort, Kit.Text(out TextSort, TextStyles.Number)).Compact(),
                Kit.Spacer(),
                Kit.Button(ButtonStyle.Danger, Texts.UIBag.RecallAll, out BtnRecovery).Compact(),
                Kit.Button(ButtonStyle.Confirm, Texts.UIBag.MergeAll, out BtnMerg).Compact()
            )
        );
        // Makes the sheet itself take the pointer, even between its cards and buttons.
        sheet.CatchesPointer = true;
        // The close button is added to the sheet and so is placed from the sheet's corner, while
        // the back button and the power chip are placed from the screen's.
        return Kit.Overlay(
            Kit.BackButton(out BtnBack).At(Anchor.TopLeft, 24, -12),
            Kit.Chip(Sprites.IconPower, out TextFight, width: 300).At(Anchor.TopRight, -32, -32),
            sheet
                .Sized(Screen.Width, SheetHeight)
                .With(Kit.CloseButton(out BtnClose).At(Anchor.TopRight, -16, -20))
                .As(out BG)
                .At(Anchor.Bottom)
        );
    }
}
