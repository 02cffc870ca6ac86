/*
 * Builds the three layers of the soldier box screen and the tile used for each offer. Layout puts
 * the offers in Root and, as its siblings, the details from BoxInfo and the reveal from ItemGet,
 * so that each can be shown or hidden alone. Nodes, labels and buttons reach the fields through
 * out arguments, and whatever varies is filled in later. BoxTile.Create makes a tile, and OnInit
 * calls its Fill with a shop row and the action that opens the details.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

public sealed partial class UISoldierBox
{
    /// <summary>
    /// Counts both the boxes on offer and the rarity rows in the details, so changing it alters
    /// both.
    /// </summary>
    private const int Tiles = 3;

    /// <summary>
    /// Which of these are active is the screen's state: OnOpen chooses among Root, BoxInfoPanel and
    /// ItemGetPanel, and the reveal then switches the parts inside ItemGetPanel.
    /// </summary>
    private RectNode Root = null!,
        BoxInfoPanel = null!,
        BoxInfoDialog = null!,
        ItemGetPanel = null!,
        ResultPanel = null!,
        GotText = null!,
        BoxEffect = null!,
        CardGrid = null!,
        ScreenLight = null!,
        BtnRow = null!,
        InfoTips = null!,
        ResultTips = null!;
    private Button BtnClose = null!,
        BtnCloseInfo = null!,
        BtnInfoBuy = null!,
        BtnConfirm = null!,
        BtnClaim = null!,
        BtnTip = null!,
        BtnChangeInfo = null!,
        BtnCloseInfoTips = null!,
        BtnCloseResultTips = null!;
    private Label BoxName = null!,
        CardNum = null!,
        InfoPrice = null!,
        ChangeTimes = null!,
        ChangeTitleText = null!,
        InfoTipsText = null!,
        ResultTipsText = null!;
    private Image BoxPicture = null!;
    private readonly BoxTile[] BoxTiles = new BoxTile[Tiles];
    /// <summary>
    /// Place i stands for rarity i + 2, here and in RarityNums, so a group of quality 3 goes to
    /// place 1.
    /// </summary>
    private readonly RectNode[] RarityRows = new RectNode[Tiles];
    private readonly Label[] RarityNums = new Label[Tiles];

    /// <summary>
    /// BoxTiles is filled only as the lazy Select is walked, and OnInit relies on all three tiles
    /// being there.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dialog(
                    Texts.UISoldierBox.Title,
                    out BtnClose,
                    Kit.Row(
                        gap: 24,
                        Enumerable.Range(0, Tiles).Select(i => BoxTile.Create(out BoxTiles[i], $"BoxItem{i}"))
                    )
                )
                .As(out Root),
            BoxInfo(),
            ItemGet()
        );

    /// <summary>
    /// Makes a row for each of the three rarities, and ShowBoxInfo hides those the chosen box
    /// lacks. The tips belong to this panel, so closing the details takes them away too.
    /// </summary>
    private RectNode BoxInfo() =>
        Kit.Overlay(
                Kit.Backdrop(),
                Kit.Dialog(
                        out BoxName,
                        out BtnCloseInfo,
                        Kit.Stack(Kit.Rays(420, UiColors.Gold), Kit.Picture(Sprites.PackSoldiers, 300)),
                        Kit.Panel(
                            Surface.Well,
                            Kit.Column(
                                gap: 12,
                                Enumerable
                                    .Range(0, Tiles)
                                    .Select(i =>
                                        Kit.Row(
                                                Kit.Icon(RarityIcon(i + 2), 72),
                                                Kit.Text(RarityKey(i + 2), TextStyles.Strong),
                                                Kit.Spacer(),
                                                Kit.Text(out RarityNums[i], TextStyles.Heading, "Num")
                                            )
                                            .Named($"Item{i}")
                                            .As(out RarityRows[i])
                                    )
                            )
                        ),
                        Kit.Row(
                            Kit.Text(out CardNum, TextStyles.Strong),
                            Kit.Spacer(),
                            Kit.Text(Texts.UISoldierBox.ChangesTitle, TextStyles.Strong),
                            Kit.Text(out ChangeTimes, TextStyles.Heading),
                            Kit.InfoButton(out BtnChangeInfo)
                        ),
                        Kit.Button(ButtonStyle.Main, out BtnInfoBuy, Kit.Text(out InfoPrice, TextStyles.Price))
                            .Wide(440)
                    )
                    .As(out BoxInfoDialog),
                Tips(out InfoTips, out InfoTipsText, out BtnCloseInfoTips)
            )
            .Stretched()
            .As(out BoxInfoPanel);

    /// <summary>
    /// Holds every stage of the reveal at once, and ShowItemGetIE turns them on in order.
    /// BtnConfirm and BtnClaim share one place, where OnConfirm swaps them. The grid has four cards
    /// to a row, so twelve make three rows and a thirteenth starts a fourth, which is when the
    /// button row gets moved. ScreenLight is untouchable so that taps still reach the cards.
    /// </summary>
    private RectNode ItemGet() =>
        Kit.Overlay(
                Kit.Backdrop(),
                Kit.Stack(Kit.Rays(900, UiColors.Gold), Kit.Picture(out BoxPicture, 420, 420))
                    .At(Anchor.Center)
                    .As(out BoxEffect),
                Kit.Panel(
                        Surface.Navy,
                        Kit.Row(
                            Kit.Text(out ChangeTitleText, TextStyles.Heading),
                            Kit.Spacer(),
                            Kit.InfoButton(out BtnTip)
                        ),
                        Kit.Text(Texts.UISoldierBox.Got, TextStyles.Title).As(out GotText),
                        Kit.Grid(4, ItemSoldierBase.CardWidth + 16, ItemSoldierBase.CardHeight + 16).As(out CardGrid),
                        Kit.Stack(
                                Kit.Button(ButtonStyle.Confirm, Texts.UISoldierBox.Confirm, out BtnConfirm).Wide(440),
                                Kit.Button(ButtonStyle.Main, Texts.UIMainQuestLayer.Claim, out BtnClaim).Wide(440)
                            )
                            .As(out BtnRow)
                    )
                    .Wide(1010)
                    .At(Anchor.Center)
                    .As(out ResultPanel),
                Kit.Glow(1400, UiColors.Gold.WithAlpha(0.5f)).At(Anchor.Center).Untouchable().As(out ScreenLight),
                Tips(out ResultTips, out ResultTipsText, out BtnCloseResultTips)
            )
            .Stretched()
            .As(out ItemGetPanel);

    /// <summary>
    /// The dimmed area is itself the close button, so a tap beside the card dismisses the tips.
    /// Each panel gets its own set of nodes from here.
    /// </summary>
    private static RectNode Tips(out RectNode tips, out Label text, out Button close) =>
        Kit.Overlay(
                Kit.Dim(out close, "BtnCloseTips"),
                Kit.Panel(Surface.Card, Kit.Text(out text, TextStyles.Body)).Wide(615).At(Anchor.Center)
            )
            .Stretched()
            .As(out tips);

    /// <summary>
    /// Anything but 2 or 3 gets the yellow icon; BoxInfo passes 2, 3 and 4. RarityKey must keep the
    /// same cases, or a row would pair one rarity's name with another's picture.
    /// </summary>
    private static string RarityIcon(int rarity) =>
        rarity switch
        {
            2 => Sprites.ItemIconSoldierBlue,
            3 => Sprites.ItemIconSoldierPurple,
            _ => Sprites.ItemIconSoldierYellow,
        };

    private static string RarityKey(int rarity) =>
        rarity switch
        {
            2 => Texts.UISoldierBox.Rarity2,
            3 => Texts.UISoldierBox.Rarity3,
            _ => Texts.UISoldierBox.Rarity4,
        };
}

/// <summary>One box on offer: its name, picture, promise and price. Both its picture and its button open its details.</summary>
public sealed class BoxTile : Widget
{
    private Label Name = null!,
        Tip = null!,
        Price = null!;
    private Image Icon = null!;
    private Button IconButton = null!,
        BtnBuy = null!;

    /// <summary>
    /// Creates the tile before its nodes, since the out arguments write into its private fields,
    /// and attaches it to the finished panel.
    /// </summary>
    public static RectNode Create(out BoxTile tile, string name)
    {
        tile = new BoxTile();
        var node = Kit.Panel(
                Surface.Blue,
                Kit.Text(out tile.Name, TextStyles.Heading).FitWidth(220),
                Kit.Stack(Kit.Glow(240), Kit.Picture(out tile.Icon, 220, 220)).Tappable(out tile.IconButton, "Icon"),
                Kit.Text(out tile.Tip, TextStyles.Hint).FitWidth(230),
                Kit.Button(ButtonStyle.Main, out tile.BtnBuy, Kit.Text(out tile.Price, TextStyles.Price, "Price"))
                    .FillWidth()
            )
            .Wide(256)
            .Named(name);
        node.Add(tile);
        return node;
    }

    /// <summary>
    /// Neither button pays: the purchase starts from BtnInfoBuy in the details.
    /// </summary>
    public void Fill(EntityData_ShopCfg row, Action showInfo)
    {
        Name.Bind(row.Name);
        Tip.Bind(Texts.UISoldierBox.ItemContent, UISoldierBox.PromisedLevel);
        // The invariant culture keeps a decimal point in the price, as in $ 4.99, whatever the
        // device's language.
        Price.Text = FormattableString.Invariant($"$ {row.Price}");
        UIHelp.GetItemIconByPath(row.ItemIcon, Icon);
        UIHelp.OnBtnClick(IconButton, showInfo);
        UIHelp.OnBtnClick(BtnBuy, showInfo);
    }
}
