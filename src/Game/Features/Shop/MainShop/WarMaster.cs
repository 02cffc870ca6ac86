using System.Globalization;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.MainShop;

/// <summary>The war master pack's row, which the shop lists once a day for masters of the arena.</summary>
public sealed class WarMaster : Widget
{
    public const int RewardCells = 4;

    private Label priceText = null!;
    private Button btnBuy = null!;
    private readonly RectNode[] rewards = new RectNode[RewardCells];

    public static WarMaster Create()
    {
        var row = new WarMaster();
        Kit.Panel(
                Surface.Purple,
                Kit.Row(
                    gap: 24,
                    Kit.Stack(Kit.Rays(260, UiColors.Purple), Kit.Picture(Sprites.PackSoldiers, 220)),
                    Kit.Column(
                            gap: 12,
                            Kit.Text(Texts.Product.N1012, TextStyles.Title).FitWidth(620),
                            Kit.Text(Texts.UIMainShop.WarMasterTips, TextStyles.Hint).FitWidth(620),
                            RewardRow(row.rewards),
                            Kit.Button(ButtonStyle.Main, out row.btnBuy, Kit.Text(out row.priceText, TextStyles.Price))
                                .Wide(360)
                        )
                        .FillWidth()
                )
            )
            .FillWidth()
            .Named(nameof(WarMaster))
            .Add(row);
        return row;
    }

    /// <summary>Four reward cells; the first stands for the card still to be chosen.</summary>
    public static RectNode RewardRow(RectNode[] cells)
    {
        for (var i = 0; i < cells.Length; i++)
            cells[i] = Kit.Column(gap: 0, Kit.Icon(out _, 96, "Item"), Kit.Text(out _, TextStyles.Number, "Num"))
                .Named($"reward{i}");
        return Kit.Row(gap: 24, cells);
    }

    /// <summary>Fills the cells of the pack's fixed rewards; the card's cell keeps its question mark.</summary>
    public static void FillRewards(RectNode[] cells)
    {
        var place = 1;
        foreach (var (itemId, count) in WarMasterData.FixedRewards)
        {
            var cell = cells[place++];
            UIHelp.GetItemIconById(itemId, cell.Find("Item")!.Get<Image>()!);
            cell.Find("Num")!.Get<Label>()!.Text = AmountText(count);
        }
    }

    public static void ShowMystery(RectNode cell)
    {
        cell.Find("Item")!.Get<Image>()!.SpriteName = Sprites.ItemIconLegendaryCardPack;
        cell.Find("Num")!.Get<Label>()!.Text = "x1";
    }

    /// <summary>Counts of a thousand and more read in thousands.</summary>
    public static string AmountText(int count) =>
        count < 1000 ? string.Create(CultureInfo.InvariantCulture, $"x{count}") : $"{count / 1000}K";

    protected override void OnStart()
    {
        priceText.Text = FormattableString.Invariant($"${EntityData_ShopCfgMgr.Instance[WarMasterData.PackId].Price}");
        FillRewards(rewards);
        ShowMystery(rewards[0]);
        UIHelp.OnBtnClick(btnBuy, OnBtnBuy);
    }

    // The grant marks the day's purchase and opens the choice; the shop then drops this row.
    private static void OnBtnBuy() =>
        UIHelp.PayForProduct(WarMasterData.PackId, _ => ListenerType.OnInitShopView.Fire(), null, "");
}
