/*
 * Sums up what the season's premium track pays and offers it for sale. OnInit wires the buttons
 * and takes the pass model; OnShow then picks the featured item, adds up the rewards, fills in the
 * price and starts a countdown that OnHide stops. Slots, Totals, the summary labels and the
 * numbers that SlotOf returns share one order, so a slot can't be moved in one of them alone.
 * Payment goes through UIHelp, and the callback given to it here does no more than close the
 * panel.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Events.Pass;

/// <summary>Opens the premium offer; it carries nothing.</summary>
public sealed record BuyBrontaPassPanelData : IOpenData<BuyBrontaPassPanel>;

/// <summary>The offer of the premium pass: the season's premium rewards summed up, the price and the time left.</summary>
public sealed partial class BuyBrontaPassPanel : UIPanel<BuyBrontaPassPanelData>
{
    /// <summary>
    /// Both the price lookup and the payment use this id, so the price shown belongs to the product
    /// bought.
    /// </summary>
    public const int ProductId = 4001;
    private const int SummaryDigits = 5;
    private const float CardSize = 260;

    /// <summary>The seven sums of the season's premium rewards, with the picture and the name of each.</summary>
    private static readonly (string Icon, string Key)[] Slots =
    [
        (Sprites.ItemIconGemsMuch, Texts.UiBattlePass.Gems),
        (Sprites.ItemIconMoneyMuch, Texts.UiBattlePass.Cash),
        (Sprites.ItemIconSoldierBlue, Texts.UiBattlePass.Rare),
        (Sprites.ItemIconSoldierYellow, Texts.UiBattlePass.Legendary),
        (Sprites.ItemIconSoldierPurple, Texts.UiBattlePass.Epic),
        (Sprites.ItemIconSoldierWhite, Texts.UiBattlePass.Common),
        (Sprites.ItemIconHonorMuch, Texts.UiBattlePass.Honor),
    ];

    public BattlePassData Model { get; private set; } = null!;

    public int seasonID { get; private set; }

    /// <summary>The sums shown, slot by slot.</summary>
    public long[] Totals { get; } = new long[Slots.Length];

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnCloseVip, CloseSelf);
        UIHelp.OnBtnClick(BtnBuyVip, OnBtnBuyVip);
        Model = GameDataMgr.Instance.BattlePassData;
        seasonID = Model.CurSeasonID;
    }

    protected override void OnShow()
    {
        UITweenAnim.PanelPopup(Root);
        ShowFeatured();
        SumPremiumRewards();
        SeasonRewardTip.Bind(Texts.UiBattlePass.UnlockSeasonRewards, seasonID);
        // A product without a row in the price table shows as "$ 0" instead of failing.
        var price = EntityData_IAPCfgMgr.Instance.GetDataByID(ProductId)?.USPrice ?? 0;
        Price.Text = Invariant($"$ {price}");
        // The panel can be shown again, so an old timer is dropped before a new one starts;
        // otherwise two would tick at once.
        CancelInvoke();
        InvokeRepeating(TimeCountDown, 0, 1);
    }

    protected override void OnHide() => CancelInvoke();

    /// <summary>The first premium item of the last featured level.</summary>
    private void ShowFeatured()
    {
        // PayItem holds item id and count in turn, so a level needs at least two numbers to have
        // something to feature.
        var featured = Model.GetBattlePassItems().LastOrDefault(item => item.IsSpItem && item.PayItem.Count >= 2);
        var row = featured is null ? null : EntityData_ItemCfgMgr.Instance.GetDataById(featured.PayItem[0]);
        Featured.SetActive(row is not null);
        if (row is null)
            return;
        TitleBig.Text = UIHelp.GetItemNameById(row.Id);
        var wide = "long_" + row.Icon;
        Card.Show(Sprite.Has(wide) ? wide : row.Icon, (UnitQuality)Math.Clamp(row.Quality, 1, 4));
    }

    private void SumPremiumRewards()
    {
        // The array outlives one showing; without this, reopening the panel would add the season's
        // rewards on top of the old sums.
        Array.Clear(Totals);
        foreach (var item in Model.GetBattlePassItems())
        {
            // Four numbers make two rewards, two or three make one, and none or a single number
            // makes no reward. For four, the loop reads ids at 0 and 2 and counts at 1 and 3.
            var pairs = item.PayItem.Count == 4 ? 2 : Math.Min(item.PayItem.Count / 2, 1);
            for (var pair = 0; pair < pairs; pair++)
                if (EntityData_ItemCfgMgr.Instance.GetDataById(item.PayItem[pair * 2]) is { } row)
                    Totals[SlotOf(row)] += item.PayItem[pair * 2 + 1];
        }
        // A kind that the season's premium track never pays is left out rather than offered as "x0".
        for (var i = 0; i < Slots.Length; i++)
        {
            summary[i].Text = "x" + NumberUtil.UnitFormat(Totals[i], SummaryDigits);
            summary[i].Node.Parent!.SetActive(Totals[i] > 0);
        }
    }

    /// <summary>Gems and odd qualities, cash, qualities 2, 4, 3 and 1, and honour, in the offer's order.</summary>
    public static int SlotOf(EntityData_ItemCfg row) =>
        row.Id switch
        {
            ConstValue.ItemGem => 0,
            ConstValue.ItemMoney => 1,
            ConstValue.ItemHonor => 6,
            _ => row.Quality switch
            {
                2 => 2,
                4 => 3,
                3 => 4,
                1 => 5,
                _ => 0,
            },
        };

    private void TimeCountDown()
    {
        var left = (int)(GameDataMgr.Instance.LoginData.EndTime - TimeTool.GetTimeStamp());
        // Exactly 0 still shows as a time of zeros; below it, dashes replace the numbers and the
        // timer ends.
        if (left < 0)
        {
            PassLeftTime.Bind(() =>
                Loc.Format(Texts.UiBattlePass.BattlePassValidity, Loc.Format(Texts.Time.DaysHours, "-", "-"))
            );
            CancelInvoke();
            return;
        }
        // Each unit divides what the larger one leaves over: with 1 day, 2 hours and 3 minutes
        // left this gives 1, 2 and 3. Anything under a minute is dropped.
        var (days, hours, minutes) = (
            left / TimeTool.Day,
            left % TimeTool.Day / TimeTool.Hour,
            left % TimeTool.Hour / TimeTool.Minute
        );
        PassLeftTime.Bind(() =>
            Loc.Format(
                Texts.UiBattlePass.BattlePassValidity,
                Loc.Format(Texts.Time.DaysHoursMins, days, hours, minutes)
            )
        );
    }

    private void OnBtnBuyVip() =>
        UIHelp.PayForProduct(
            ProductId,
            _ =>
            {
                // The payment can end after the panel has gone, and then there is nothing to
                // close.
                if (this.Exists())
                    CloseSelf();
            },
            null,
            "brontapass"
        );
}
