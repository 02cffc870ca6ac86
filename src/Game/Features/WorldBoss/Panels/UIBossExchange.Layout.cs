/*
 * Builds the exchange dialog: the honour held, a two-column grid of offers and a note. Layout
 * makes the fixed frame once, while ItemTemplete makes a tile for each row whenever
 * GetExchangeItems rebuilds the grid. A tile comes back as an ExchangeCell, which InitItem and
 * RefreshItem then fill.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

public sealed partial class UIBossExchange
{
    /// <summary>
    /// Two cells and the gap of 24 need 396 + 24 + 396 = 816 of width, so a wider cell has to be
    /// checked against the dialog's content width.
    /// </summary>
    private const float ListHeight = 1100,
        CellWidth = 396,
        CellHeight = 470;

    private Button BtnClose = null!;
    private ScrollView ScrollPanel = null!;
    /// <summary>
    /// The spinner and the empty note share the stack with the grid and start hidden; OnShow starts
    /// the spinner, and GetExchangeItems stops it and shows the note only for zero rows.
    /// </summary>
    private RectNode LoadingMark = null!,
        RefreshTime = null!,
        Empty = null!;
    private Label HonourHeld = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIBoss.ExchangeTitle,
            out BtnClose,
            Kit.Row(
                    Kit.Text(Texts.UIBoss.ExchangeHeld, TextStyles.Strong),
                    Kit.Spacer(),
                    Kit.Chip(Sprites.ItemIconHonor, out HonourHeld, 300)
                )
                .FillWidth(),
            Kit.Stack(
                    Kit.ScrollGrid(out ScrollPanel, columns: 2, CellWidth, CellHeight, gap: 24).Stretched(),
                    Kit.Empty(Texts.UIBoss.RankEmpty).Hidden().As(out Empty, "Empty"),
                    Kit.Spinner().Astride(Anchor.Center).Hidden().As(out LoadingMark, "LoadingMark")
                )
                .Wide(Kit.DialogContentWidth)
                .Tall(ListHeight),
            Kit.Text(Texts.UIBoss.ExchangeRule, TextStyles.Note).As(out RefreshTime, "RefreshTime")
        );

    /// <summary>A row of the offer: the goods, the honour held against the price, the count bought and the button.</summary>
    private static ExchangeCell ItemTemplete(int exchangeId)
    {
        // The name fits into 364, the cell's 396 less 32. The price needs rich text because
        // RefreshItem writes colour tags into it. The dark shape over the button is untouchable,
        // so a tap on an unaffordable row still reaches ExchangeItem, which answers with a toast.
        // RefreshItem swaps the button for the sold-out tag.
        var node = Kit.Column(
                gap: 8,
                Kit.ItemCell(out var goods, 150, "ItemGet"),
                Kit.Text(out var name, TextStyles.Caption, "Name").FitWidth(CellWidth - 32),
                Kit.Amount(Sprites.ItemIconHonor, out var price, 52, "Num").Rich(),
                Kit.Text(out var times, TextStyles.Small, "ExchangeTimes"),
                Kit.Button(ButtonStyle.Confirm, Texts.UIBoss.Buy, out var buy, name: "BtnExchange")
                    .Compact()
                    .Wide(300)
                    .With(
                        Kit.Shape(Sprites.ButtonDark, UiColors.Dim)
                            .Stretched()
                            .Untouchable()
                            .Hidden()
                            .As(out RectNode disable, "disable")
                    ),
                Kit.Tag(Texts.UIBoss.SoldOut, UiColors.Steel).Hidden().As(out RectNode soldOut, "SoldOut")
            )
            .On(Surface.Card)
            .Sized(CellWidth, CellHeight)
            .Named($"ItemTemplete{exchangeId}");
        // Name, price and times are all labels, and the last two arguments are both RectNodes, so
        // a swapped pair would compile and fill the wrong part.
        return new ExchangeCell(node, goods, name, price, times, buy, disable, soldOut);
    }

    /// <summary>The parts of a row of the offer that code fills.</summary>
    private sealed record ExchangeCell(
        RectNode Node,
        ItemCell Goods,
        Label Name,
        Label Price,
        Label Times,
        Button Buy,
        RectNode Disable,
        RectNode SoldOut
    );
}
