using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Shop;

public sealed record UIUnionShopData : IOpenData<UIUnionShop>;

/// <summary>
/// The union shop: goods for union coins, one purchase a good until the offer renews by itself or for 5 gems. The
/// server keeps the offer and counts the purchases; the coins, the gems and the goods change on the device once it has
/// agreed.
/// </summary>
public sealed partial class UIUnionShop : UIPanel<UIUnionShopData>
{
    /// <summary>Gems that a new draw of the offer costs.</summary>
    public const int RefreshGems = 5;

    /// <summary>Seconds the shopkeeper waits before he speaks on opening, and how long he speaks.</summary>
    private const float FirstSpeakDelay = 5,
        SpeakSeconds = 3;

    /// <summary>Seconds between two updates of the countdown.</summary>
    private const float CountdownPeriod = 1;

    private List<GuildShopData> itemDataList = [];
    private long nextUpTime;
    private float showSpeakTime;
    private float deltaShowSpeakTime = 6;
    private float resttime;

    private static UnionData Model => UnionData.Instance;
    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The offer as the server last gave it, with the bought marks of this showing.</summary>
    public IReadOnlyList<GuildShopData> Goods => itemDataList;

    /// <summary>The cells of the page, in the order the offer fills them.</summary>
    public IReadOnlyList<UIUnionShopItem> Cells => cells;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnBack, CloseSelf);
        UIHelp.OnBtnClick(BtnUp, () => upShopData(isUp: true));
        UIHelp.OnBtnClick(BtnRefeshView, Reload);
        UIHelp.OnBtnClick(ImgTopMask, Reload);
        UIHelp.OnBtnClick(BtnPeopleTouch, () => ShowSpeak(SpeakSeconds, 0));
        UIHelp.OnBtnClick(
            BtnTip,
            () => Panels.OpenPanel(new UIUnionCommonTipData { Type = UnionCommonTipType.UnionShop })
        );
    }

    protected override void OnShow()
    {
        upShopData(isUp: false);
        ImgTopMask.Node.SetActive(false);
        PanelTips.SetActive(false);
        ShowSpeak(SpeakSeconds, FirstSpeakDelay);
        TopBarSlot.Instance.ShowPlayerLevel(false);
        ZetSdk.LogEvent("enterClanShop", ("level", Hub.PlayerData.Stage));
    }

    protected override void OnHide()
    {
        PanelTips.SetActive(false);
        showSpeakTime = 0;
        TopBarSlot.Instance.ShowPlayerLevel(true);
    }

    private void Reload()
    {
        ImgTopMask.Node.SetActive(false);
        upShopData(isUp: false);
    }

    /// <summary>
    /// Loads the offer, or with <paramref name="isUp"/> pays for a new one: the gems are looked at before asking and
    /// spent only once the server has drawn it.
    /// </summary>
    public void upShopData(bool isUp)
    {
        if (isUp && Hub.ItemListData.GetGemNum() < RefreshGems)
        {
            UIHelp.Toast(Texts.UIMainHeroInfo.Tips5);
            return;
        }
        LoadingMark.SetActive(true);
        OtherItems.SetActive(false);
        Model.SendGetUnionShopData(
            reply =>
            {
                if (reply.CurTime >= 1)
                    TimeTool.UpdateLocalTime(reply.CurTime);
                if (isUp)
                {
                    UIHelp.CostGem(RefreshGems, "UpdateUnionShop");
                    ZetSdk.LogEvent("shopRefresh", ("level", Hub.PlayerData.Stage));
                }
                if (!this.Exists())
                    return;
                itemDataList = [.. reply.DataList];
                nextUpTime = reply.NextRefreshTime;
                upAllItem();
                ShowCountdown();
                LoadingMark.SetActive(false);
                OtherItems.SetActive(true);
            },
            isUp,
            failed: () =>
            {
                if (!this.Exists())
                    return;
                // A refused first load leaves nothing to show, so the error closes the shop; a refused redraw keeps
                // the goods already shown.
                if (itemDataList.Count == 0)
                {
                    CloseSelf();
                    return;
                }
                LoadingMark.SetActive(false);
                OtherItems.SetActive(true);
            }
        );
    }

    /// <summary>A cell for each row of the offer; cells beyond the offer are hidden, rows beyond the cells not shown.</summary>
    private void upAllItem()
    {
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            cell.Node.SetActive(i < itemDataList.Count);
            if (i >= itemDataList.Count)
                continue;
            var index = i;
            cell.Fill(itemDataList[i]);
            UIHelp.OnBtnClick(cell.ImgItemBg, () => Buy(index));
        }
    }

    private void Buy(int index)
    {
        var row = itemDataList[index];
        if (row.IsExchange)
        {
            UIHelp.Toast(Texts.Error.Error3214, "");
            return;
        }
        if (Hub.ItemListData.GetUnionCoinNum() < row.Cost)
        {
            UIHelp.Toast(Texts.UIUnion.ShopBuyTips2);
            return;
        }
        var name = UIHelp.GetItemNameById(row.ItemId);
        Panels.OpenPanel(
            new UICommonTipsData
            {
                Tips = Loc.Format(Texts.UIUnion.ShopBuyTips, row.Cost, name.Length > 0 ? name : "name"),
                Call = () => Model.SendBuyUnionShop(reply => Bought(index, row, reply), row.ExchangeId),
            }
        );
    }

    /// <summary>
    /// The server has counted the purchase: the coins go and the goods come, the row is marked sold whether or not the
    /// page still shows it. Coins that ran short meanwhile buy nothing.
    /// </summary>
    private void Bought(int index, GuildShopData row, ExchangeGuildShopResponse reply)
    {
        if (!Hub.ItemListData.DelItemNum(ConstValue.ItemUnionCoin, row.Cost, "BuyUnionShop"))
        {
            UIHelp.Toast(Texts.UIUnion.ShopBuyTips2);
            return;
        }
        ZetSdk.LogEvent(
            "buyGoods",
            ("level", Hub.PlayerData.Stage),
            ("item", row.ItemId),
            ("price", row.Cost),
            ("lattice", index + 1)
        );
        var exchangeId = reply.Info?.ExchangeId ?? row.ExchangeId;
        foreach (var held in itemDataList.Where(held => held.ExchangeId == exchangeId))
            held.IsExchange = true;
        if (this.Exists() && index < cells.Length)
            cells[index].Fill(row);
        Hub.ItemListData.AddItemNum(
            row.ItemId,
            row.ItemNum,
            Invariant($"BuyUnionShop_Id:{row.ExchangeId}"),
            isSave: true,
            playEffect: false
        );
        GainScreens.Instance.Items(Invariant($"{row.ItemId}:{row.ItemNum}"), null);
    }

    protected override void Update()
    {
        resttime += Time.Delta;
        if (resttime > CountdownPeriod)
        {
            resttime = 0;
            ShowCountdown();
        }
        deltaShowSpeakTime -= Time.Delta;
        if (deltaShowSpeakTime > 0)
            return;
        deltaShowSpeakTime = 0;
        if (showSpeakTime > 0)
        {
            showSpeakTime -= Time.Delta;
            PanelTips.SetActive(true);
        }
        else
            PanelTips.SetActive(false);
    }

    /// <summary>
    /// Hours, minutes and seconds to the next renewal, days left out. Once it is reached over an open page, the page
    /// offers to show the new goods rather than sell the old ones.
    /// </summary>
    private void ShowCountdown()
    {
        var now = TimeTool.GetTimeStamp();
        var left = nextUpTime == 0 || nextUpTime <= now ? TimeSpan.Zero : TimeSpan.FromSeconds(nextUpTime - now);
        TextShopTime.Bind(
            Texts.UIUnion.RefreshesTime,
            Invariant($"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}")
        );
        if (nextUpTime != 0 && nextUpTime <= now && OtherItems.ActiveSelf)
            ImgTopMask.Node.SetActive(true);
    }

    private void ShowSpeak(float seconds, float delay)
    {
        showSpeakTime = seconds;
        deltaShowSpeakTime = delay;
    }
}
