/*
 * Builds the received items dialog and, for each page, the icons within it. Layout leaves
 * OtherItems empty; LayOutPage later replaces its content with rows of icons and returns them for
 * PlayAction to animate. Cards are drawn as unit cards, other items as a framed icon, and an item
 * alone on its page gets a larger count.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Mailbox;

public sealed partial class UIMailItemsGetDialog
{
    private const int PerRow = 4;

    private Button BtnConfirm = null!;
    private RectNode OtherItems = null!;

    protected override Node Layout() =>
        Kit.Modal(
                out _,
                Kit.Ribbon(Texts.UIMailItemsGetDialog.Title),
                Kit.Stack(Kit.Rays(900).Astride(Anchor.Center), Kit.Column(gap: 24).As(out OtherItems))
                    .FillWidth()
                    .AtLeast(height: 480),
                Kit.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out BtnConfirm)
            )
            .With(Kit.Confetti());

    /// <summary>
    /// Needs an item with a config row. ReceivedItems.Show keeps only attachments whose IsItem
    /// holds, which is false without a row.
    /// </summary>
    private static RectNode IconOf(Attachment item, bool isAlone)
    {
        var count = Kit.Literal($"x{item.Count}", isAlone ? TextStyles.Banner : TextStyles.Heading);
        if (IsCard(item))
        {
            var card = ItemSoldier.Create();
            // A hero's card is drawn from the hero's row: the soldier's way knows no hero.
            var isHero = CardOf(item).IsHero;
            card.OnInit(
                isHero ? SoldierData.Hero(item.Row!.UnitId) : SoldierData.Soldier(item.Row!.UnitId),
                isSoldier: !isHero,
                isLongIcon: true
            );
            return Kit.Column(gap: 4, card.Node, count).FitWidth();
        }

        var size = isAlone ? 320 : 200;
        var tile = Kit.Stack(
            Kit.Icon(UIHelp.GetQualityKuangPath(item.Row!.Grade), size),
            Kit.Icon(out var icon, size * 0.76f)
        );
        UIHelp.GetItemIconById(item.ItemId, icon, isMuch: item.Count != 1);
        return Kit.Column(gap: 4, tile, count).FitWidth();
    }

    private List<RectNode> LayOutPage(List<Attachment> page)
    {
        var icons = page.ConvertAll(item => IconOf(item, isAlone: page.Count == 1));
        // Clears the page before, as the same container serves them all.
        OtherItems.DestroyChildren();
        // Ten items make rows of 4, 4 and 2. The flat list is returned in page order, which sets
        // the order of popping.
        OtherItems.With(icons.Chunk(PerRow).Select(row => Kit.Row(gap: 32, row)));
        return icons;
    }
}
