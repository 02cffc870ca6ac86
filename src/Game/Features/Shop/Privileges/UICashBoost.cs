/*
 * Runs the cash-boost dialog: it prices and wires the three periods once, then keeps the boosts
 * and time left up to date. OnInit fills what stays fixed, while Refresh runs at each showing and
 * after a purchase. Between those, Update renews only the remaining time, at a steady interval.
 */
using System.Globalization;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>Sells the cash-boost periods, and shows the day's boosts left and the time the boost still runs.</summary>
public sealed partial class UICashBoost : UIPanel
{
    /// <summary>Seconds between two refreshes of the time left.</summary>
    private const float RefreshSeconds = 2;

    /// <summary>
    /// Unscaled seconds gathered since the last periodic refresh.
    /// </summary>
    private float timer;

    private static CashBoostData Boost => GameDataMgr.Instance.CashBoostData;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnBack, CloseSelf);
        Button[] buttons = [Day1, Week1, Month1];
        Label[] days = [Day1Text, Day7Text, Day30Text];
        for (var i = 0; i < buttons.Length; i++)
        {
            // One index ties button, day label, price and period together. The variables are new
            // in each pass, so every click handler keeps its own product.
            var (productId, dayCount) = CashBoostData.Periods[i];
            Prices[i].Text =
                $"$ {EntityData_IAPCfgMgr.Instance[productId].USPrice.ToString(CultureInfo.InvariantCulture)}";
            days[i].Bind(Texts.UIMainShop.BoostDays, dayCount);
            UIHelp.OnBtnClick(buttons[i], () => UIHelp.PayForProduct(productId, _ => Refresh(), null, ""));
        }
        TextDaily.Bind(Texts.UICashBoost.Daily, CashBoostData.DailyUses);
    }

    protected override void OnShow() => Refresh();

    protected override void Update()
    {
        // Unscaled time keeps the countdown going when the game's time scale is slowed or stopped.
        timer += Time.UnscaledDelta;
        if (timer < RefreshSeconds)
            return;
        // Subtracting keeps the surplus: at 2.1 seconds, 0.1 carries over, so the refreshes do not
        // drift later.
        timer -= RefreshSeconds;
        RefreshRemaining();
    }

    /// <summary>The time as days, hours and minutes, each only when it is not zero.</summary>
    public static string FormatRemaining(long seconds) => ShopPrices.Remaining(seconds, minutesAlways: true);

    private void Refresh()
    {
        TimesLeftNum.Text = Boost.GetTodayLeftTimes().ToString(CultureInfo.InvariantCulture);
        RefreshRemaining();
    }

    private void RefreshRemaining()
    {
        // Goes to zero or below once the boost has ended; the panel is then hidden, though its
        // text is still set.
        var left = Boost.GetEndTimeStamp() - TimeTool.GetTimeStamp();
        Remaining.SetActive(left >= 1);
        RemainingTimeNum.Text = FormatRemaining(left);
    }
}
