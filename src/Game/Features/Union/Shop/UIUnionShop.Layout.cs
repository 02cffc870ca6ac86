/*
 * Builds the node tree of the union shop page: a header with the shopkeeper and the countdown, a
 * grid of goods, and a row of buttons. Layout fills the fields that the rest of the class works
 * through, and MakeCells creates the cells as the grid asks for them. The grid, the spinner and
 * the new goods cover share one area, and upShopData and ShowCountdown decide which of them are
 * shown.
 */
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Shop;

public sealed partial class UIUnionShop
{
    /// <summary>The cells of the page, two rows of four: as many as the shop's sheet has grids.</summary>
    public const int CellCount = 8;

    /// <summary>
    /// With CellCount 8 this gives two rows; a change to either number changes the height that the
    /// grid needs.
    /// </summary>
    private const int Columns = 4;

    /// <summary>
    /// upAllItem uses every element without a null check, so MakeCells must have run to its end
    /// before an offer arrives.
    /// </summary>
    private readonly UIUnionShopItem[] cells = new UIUnionShopItem[CellCount];

    /// <summary>
    /// BtnUp pays gems for a new offer, while BtnRefeshView and ImgTopMask both load the current
    /// one without paying.
    /// </summary>
    private Button BtnBack = null!,
        BtnUp = null!,
        BtnRefeshView = null!,
        BtnTip = null!,
        ImgTopMask = null!,
        BtnPeopleTouch = null!;
    private Label TextShopTime = null!;
    /// <summary>
    /// OtherItems and LoadingMark trade places during a request. ShowCountdown also reads whether
    /// OtherItems is active, so the cover does not come up while an offer is loading.
    /// </summary>
    private RectNode OtherItems = null!,
        PanelTips = null!,
        LoadingMark = null!;

    /// <summary>
    /// The cover follows the grid and the spinner in their stack and fills the area, so a tap on it
    /// reloads instead of buying. The price label takes its number from RefreshGems, the same
    /// constant that upShopData checks and spends.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
            Texts.UIUnionShop.Title,
            out BtnBack,
            Kit.Stack(
                    new RectNode("Header").On(Surface.Navy).Stretched(),
                    Kit.Picture(Sprites.UnionShopkeeper, height: 380)
                        .At(Anchor.BottomLeft, 32, 0)
                        .Tappable(out BtnPeopleTouch),
                    Kit.Tip(Kit.Text(Texts.UIUnionShop.Speech, TextStyles.Speech).FitWidth(520), maxWidth: 580)
                        .At(Anchor.TopLeft, 372, -20)
                        .As(out PanelTips)
                        .Named("PanelTips"),
                    Kit.Row(Kit.Icon(Sprites.IconClock, 44), Kit.Text(out TextShopTime, TextStyles.Small))
                        .On(Surface.Navy, new Insets(20, 8, 28, 10))
                        .At(Anchor.BottomRight, -28, 28)
                )
                .FillWidth()
                .Tall(400),
            Kit.Stack(
                    Kit.Grid(Columns, UIUnionShopItem.Width, UIUnionShopItem.Height, MakeCells())
                        .As(out OtherItems)
                        .Named("OtherItems"),
                    Kit.Spinner(degreesPerSecond: UnionLook.WaitingTurn).Astride(Anchor.Center).As(out LoadingMark),
                    Kit.Column(
                            gap: 16,
                            Kit.Icon(Sprites.IconRefresh, 120),
                            Kit.Text(Texts.UIUnionShop.NewGoods, TextStyles.Strong).FitWidth(700)
                        )
                        .On(Surface.Glass, 32)
                        .Stretched()
                        .Tappable(out ImgTopMask)
                        .Hidden()
                )
                .FillWidth()
                .FillHeight(),
            Kit.Row(
                Kit.InfoButton(out BtnTip),
                Kit.Spacer(),
                Kit.Button(ButtonStyle.Neutral, Texts.UIUnionShop.Reload, out BtnRefeshView, icon: Sprites.IconRefresh)
                    .Compact(),
                Kit.PriceButton(
                        ButtonStyle.Main,
                        Texts.UIUnionShop.Refresh,
                        Sprites.ItemIconGems,
                        out BtnUp,
                        out var price
                    )
                    .Change(_ => price.Text = RefreshGems.ToString(System.Globalization.CultureInfo.InvariantCulture))
            )
        );

    /// <summary>
    /// Runs lazily, and only one pass is allowed for: a second would make eight new cells and leave
    /// the array pointing at nodes other than those in the grid.
    /// </summary>
    private IEnumerable<RectNode> MakeCells()
    {
        for (var i = 0; i < CellCount; i++)
        {
            // Stored before its node is handed over, so the index in the array matches the place
            // in the grid.
            cells[i] = UIUnionShopItem.Create();
            yield return cells[i].Node;
        }
    }
}
