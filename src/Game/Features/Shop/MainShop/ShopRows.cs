/*
 * Builds the rows of the shop's list and writes their prices and times. Each widget is made by its
 * static Create, which lays out a node tree, catches the parts it needs through out arguments and
 * attaches the widget to the tree's root. UpdateData then fills those parts from the offers, so it
 * must come after Create. UIMainShop makes the rows in its build routine and hangs their nodes in
 * the list. A press on a buy button ends in ShopData.BuyActivity with the offer's id.
 */
using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.MainShop;

/// <summary>A section's title on its banner.</summary>
public sealed class ActivityType : Widget
{
    /// <summary>
    /// Shares one number space with the ShopSection values: UIMainShop keys its headers by either,
    /// so this must differ from each section that has a header.
    /// </summary>
    public const int PrivilegesId = 1882;

    /// <summary>
    /// Null until Create fills it through an out argument; a widget made with new alone would fail
    /// in UpdateData.
    /// </summary>
    private Image imgTypeBg = null!;
    private Label txtTypeName = null!;

    public static ActivityType Create()
    {
        var header = new ActivityType();
        Kit.Stack(
                Kit.Picture(out header.imgTypeBg, 1016, 120, ImageFit.Stretch),
                Kit.Text(out header.txtTypeName, TextStyles.Title).FitWidth(880)
            )
            .Tall(120)
            .Named(nameof(ActivityType))
            .Add(header);
        return header;
    }

    /// <summary>
    /// Takes a ShopSection cast to int, or PrivilegesId. A new section with a header needs a case
    /// here, or its banner gets an empty key.
    /// </summary>
    public static string NameKey(int id) =>
        id switch
        {
            (int)ShopSection.Bundles => Texts.UIMainShop.ShopBuyTips.TxtTips.SVBundles,
            (int)ShopSection.GemPacks => Texts.UIMainShop.ShopBuyTips.TxtTips.Gems,
            (int)ShopSection.CashPacks => Texts.UIMainShop.ShopBuyTips.TxtTips.Cash,
            PrivilegesId => Texts.UIMainShop.Privileges,
            _ => "",
        };

    public void UpdateData(int evenid, string typeBg)
    {
        // Bind takes the text's key, whereas Text takes finished words.
        txtTypeName.Bind(NameKey(evenid));
        UIHelp.GetItemIconByPath(typeBg, imgTypeBg);
    }
}

/// <summary>A bundle that each player may buy once: its picture, title, badge, limit and price.</summary>
public sealed class Activity1 : Widget
{
    private Label txtActivityTitle = null!,
        txtActivtityMoney = null!,
        txtActivityBuytips = null!,
        txtActivityDiscount = null!;
    /// <summary>
    /// An image in spite of its prefix: it shows the offer's item icon.
    /// </summary>
    private Image txtActivityBg = null!;
    private Button btnActivityBuy = null!;

    /// <summary>
    /// Null until the first UpdateData, although its type does not say so.
    /// </summary>
    public ShopItemData Data { get; private set; } = null!;

    public static Activity1 Create()
    {
        var row = new Activity1();
        // The discount tag is added to the panel rather than to the row inside, so it sits on the
        // top left corner and takes no room from the picture and texts.
        Kit.Panel(
                Surface.Red,
                Kit.Row(
                    gap: 24,
                    Kit.Stack(Kit.Rays(300, UiColors.Gold), Kit.Picture(out row.txtActivityBg, 260, 260)),
                    Kit.Column(
                            gap: 16,
                            Kit.Text(out row.txtActivityTitle, TextStyles.Title).FitWidth(620),
                            Kit.Text(out row.txtActivityBuytips, TextStyles.Small),
                            Kit.Button(
                                    ButtonStyle.Main,
                                    out row.btnActivityBuy,
                                    Kit.Text(out row.txtActivtityMoney, TextStyles.Price)
                                )
                                .Wide(400)
                        )
                        .FillWidth()
                )
            )
            .FillWidth()
            .Named(nameof(Activity1))
            .With(Kit.Tag(out row.txtActivityDiscount, UiColors.Gold).Turned(-8).At(Anchor.TopLeft, 8, 16))
            .Add(row);
        return row;
    }

    public void UpdateData(ShopItemData data)
    {
        Data = data;
        var offer = data.Row;
        txtActivtityMoney.Text = ShopPrices.Dollars(offer.Price);
        txtActivityTitle.Bind(offer.Name);
        txtActivityDiscount.Text = offer.DiscountDesc;
        // Switches the label's parent, not the label alone, so that an offer without a discount
        // text leaves no empty tag behind.
        txtActivityDiscount.Node.Parent!.SetActive(offer.DiscountDesc.Length > 0);
        // A null tip, for a limit with nothing to tell, becomes an empty line.
        txtActivityBuytips.Text = ShopManager.Instance.GetLimitedTips(data.Limited) ?? "";
        UIHelp.GetItemIconByPath(offer.ItemIcon, txtActivityBg);
        // The handler keeps this offer's id, so a row filled with another offer needs its button
        // set again, as UpdateData does.
        UIHelp.OnBtnClick(btnActivityBuy, () => GameDataMgr.Instance.ShopData.BuyActivity(data.Id));
    }
}

/// <summary>A bundle that can be bought again: its title, badge, up to four rewards and its price.</summary>
public sealed class ActivityDaily : Widget
{
    private const int Slots = 4;

    private Label txtActivityTitle = null!,
        discount = null!,
        txtActivtityMoney = null!;
    private Image txtActivityBg = null!;
    private Button btnActivityBuy = null!;
    /// <summary>
    /// Runs parallel to icons: slot n, counted from 1, is at index n - 1 in both.
    /// </summary>
    private readonly Label[] items = new Label[Slots];
    private readonly Image[] icons = new Image[Slots];

    public static ActivityDaily Create()
    {
        var row = new ActivityDaily();
        // The slot query is lazy: items and icons are filled as the row enumerates it, and the
        // nodes are named item_1 to item_4.
        Kit.Panel(
                Surface.Blue,
                Kit.Row(
                    gap: 24,
                    Kit.Picture(out row.txtActivityBg, 200, 200),
                    Kit.Column(
                            gap: 12,
                            Kit.Text(out row.txtActivityTitle, TextStyles.Heading).FitWidth(680),
                            Kit.Row(
                                gap: 16,
                                Enumerable
                                    .Range(1, Slots)
                                    .Select(slot =>
                                        Kit.Amount(out row.icons[slot - 1], out row.items[slot - 1], 56, "Text")
                                            .Named($"item_{slot}")
                                    )
                            ),
                            Kit.Button(
                                    ButtonStyle.Main,
                                    out row.btnActivityBuy,
                                    Kit.Text(out row.txtActivtityMoney, TextStyles.Price)
                                )
                                .Wide(360)
                        )
                        .FillWidth()
                )
            )
            .FillWidth()
            .Named(nameof(ActivityDaily))
            .With(
                Kit.Tag(out row.discount, UiColors.Gold).Named("activity_discount").Turned(-8).At(Anchor.TopLeft, 8, 16)
            )
            .Add(row);
        return row;
    }

    /// <summary>Each reward fills the slot of its kind: other items 1, gems 2, double cash 3, cash 4.</summary>
    public void UpdateData(ShopItemData data)
    {
        var offer = data.Row;
        txtActivityTitle.Bind(offer.Name);
        discount.Text = offer.DiscountDesc;
        discount.Node.Parent!.SetActive(offer.DiscountDesc.Length > 0);
        txtActivtityMoney.Text = ShopPrices.Dollars(offer.Price);
        UIHelp.GetItemIconByPath(offer.ItemIcon, txtActivityBg);
        // Starts with all the slots hidden, since the loop below only switches slots on; a reward
        // from an earlier fill would otherwise stay in view.
        for (var slot = 0; slot < Slots; slot++)
            items[slot].Node.Parent!.SetActive(false);
        foreach (var (itemId, count) in offer.Item)
        {
            // Picks the slot by kind, not by the reward's place in the offer. 25000 of ItemMoney
            // gives slot 4 and "25K", 300 gems give slot 2 and "300", and 2 of an item not named
            // here give slot 1 and "x2". A second reward for the same slot replaces the first.
            var (slot, text) = itemId switch
            {
                ConstValue.ItemMoney => (4, $"{count / 1000}K"),
                ConstValue.ItemGem => (2, count.ToString(CultureInfo.InvariantCulture)),
                ConstValue.ItemDoubleCash => (3, $"x{count}"),
                _ => (1, $"x{count}"),
            };
            items[slot - 1].Text = text;
            items[slot - 1].Node.Parent!.SetActive(true);
            UIHelp.GetItemIconById(itemId, icons[slot - 1]);
        }
        UIHelp.OnBtnClick(btnActivityBuy, () => GameDataMgr.Instance.ShopData.BuyActivity(data.Id));
    }
}

/// <summary>The cards of one section of currency packs.</summary>
public sealed class Activity2 : Widget
{
    private const float CellWidth = 320,
        CellHeight = 560;

    /// <summary>
    /// The grid node that holds the cells; it is also the node this widget sits on.
    /// </summary>
    private RectNode gird = null!;
    /// <summary>
    /// The cells in the order of the offers, so that an index into the section's offers finds its
    /// cell.
    /// </summary>
    private readonly List<ActivityRewardItem> rewarditems = [];

    public static Activity2 Create()
    {
        var row = new Activity2();
        Kit.Grid(3, CellWidth, CellHeight).As(out row.gird).Named(nameof(Activity2)).Add(row);
        return row;
    }

    public void UpdateData(IReadOnlyList<ShopItemData> datas)
    {
        // The nodes and the list are emptied together; a cell left in the list would let
        // PlayAnimal reach a destroyed node.
        gird.DestroyChildren();
        rewarditems.Clear();
        foreach (var data in datas)
        {
            var node = ActivityRewardItem.CreateShopCell();
            gird.AddChild(node);
            var cell = node.Get<ActivityRewardItem>()!;
            // The cell hands back the id of its pack, and the purchase starts here rather than in
            // the cell.
            cell.Show(data, id => GameDataMgr.Instance.ShopData.BuyActivity(id));
            rewarditems.Add(cell);
        }
    }

    /// <summary>Makes one cell hop, to show the player the pack that covers what they lack.</summary>
    public void PlayAnimal(int index)
    {
        // The index comes from a jump request, not from this list, so one outside it, such as -1
        // or any index in an empty section, does nothing.
        if (index < 0 || index >= rewarditems.Count)
            return;
        // Waits 0.1 s, grows to 1.2 times its size in 0.1 s and shrinks back in 0.15 s, 0.35 s in
        // all. UIMainShop calls this once its scroll has ended.
        var cell = rewarditems[index].Node;
        Tween
            .Sequence(cell)
            .AppendInterval(0.1f)
            .Append(cell.TweenScale(1.2f, 0.1f))
            .Append(cell.TweenScale(1f, 0.15f));
    }
}

/// <summary>How the shop writes its prices.</summary>
public static class ShopPrices
{
    /// <summary>
    /// The invariant culture keeps the decimal point a point in every language: 4.99 gives "$
    /// 4.99". No zeros are added, so 5 gives "$ 5".
    /// </summary>
    public static string Dollars(float price) => FormattableString.Invariant($"$ {price}");

    /// <summary>
    /// The time left as days, hours and minutes, each only when it is not zero; minutes only in the last day unless
    /// asked for always. Empty under a minute.
    /// </summary>
    public static string Remaining(long seconds, bool minutesAlways = false)
    {
        // For 93784 seconds, which is 1 day, 2 hours, 3 minutes and 4 seconds, the parts are 1 and
        // 2, and also 3 with minutesAlways. Each part ends in a space, so the result does too.
        // Zero or a negative time passes none of the tests and gives an empty text.
        var text = "";
        if (seconds >= TimeTool.Day)
            text += Part(seconds / TimeTool.Day, Texts.D);
        // The remainder after whole days decides, so exactly one day shows no hours.
        if (seconds % TimeTool.Day >= TimeTool.Hour)
            text += Part(seconds % TimeTool.Day / TimeTool.Hour, Texts.H);
        // Below a day the minutes show unasked; from a day up they need minutesAlways.
        if ((minutesAlways || seconds < TimeTool.Day) && seconds % TimeTool.Hour >= TimeTool.Minute)
            text += Part(seconds % TimeTool.Hour / TimeTool.Minute, Texts.M);
        return text;
    }

    /// <summary>A count and its unit in the player's language, with a space after it: "3d " or "3天 ".</summary>
    private static string Part(long count, string unitKey) =>
        FormattableString.Invariant($"{count}{Loc.Get(unitKey)} ");
}
