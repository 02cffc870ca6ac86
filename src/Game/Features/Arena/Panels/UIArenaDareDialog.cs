using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Panels;

public sealed record UIArenaDareDialogData : IOpenData<UIArenaDareDialog>;

/// <summary>The opponents the player may challenge, five at a time, with the tickets left and their refill.</summary>
public sealed partial class UIArenaDareDialog : UIPanel<UIArenaDareDialogData>
{
    private const int DailyPurchases = 10;

    private ArenaRank[] playerInfos = [];
    private long pageDay;
    private int ticketsShown;

    private static ArenaData Arena => ArenaData.Instance;

    /// <summary>The daily ticket supply, larger with the premium pass.</summary>
    public static int TicketMax =>
        ConstValue.ArenaTicketMax + (Offered.Get<IBattlePass>().IsPremium ? ArenaData.PremiumPassTickets : 0);

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(panel_back, CloseSelf);
        UIHelp.OnBtnClick(btn_close, CloseSelf);
        UIHelp.OnBtnClick(upBtn, refreshList);
        UIHelp.OnBtnClick(btnclose, () => AddTimesPanel.SetActive(false));
        UIHelp.OnBtnClick(addTimesBack, () => AddTimesPanel.SetActive(false));
        UIHelp.OnBtnClick(btnBuy, AddTickets);
        UIHelp.OnBtnClick(
            btnGoto,
            () =>
            {
                AddTimesPanel.SetActive(false);
                Offered.Get<IBattlePass>().OpenPremiumOffer();
            }
        );
        ListenerType.OnBuyBattlePassVip.Listen(this, upRefreshNum);
    }

    protected override void OnOpen()
    {
        AddTimesPanel.SetActive(false);
        residueNum.Node.SetActive(false);
        upTime.Node.SetActive(false);
        upBtn.Node.SetActive(false);
    }

    protected override void OnShow() => InitPanel();

    protected override void OnHide()
    {
        AddTimesPanel.SetActive(false);
        ScrollPanel.Clear();
        CancelInvoke(TimeCountDown);
    }

    public void InitPanel()
    {
        ShowLoading(true);
        Arena.SendGetArenaChallenge(InitPlayerList);
        // One countdown at a time: a refresh would otherwise add another.
        CancelInvoke(TimeCountDown);
        InvokeRepeating(TimeCountDown, 0, 1);
    }

    public void ShowLoading(bool isShow) => LoadingMark.SetActive(isShow);

    private void refreshList()
    {
        ZetSdk.LogEvent("refreshOp");
        InitPanel();
    }

    public void InitPlayerList(ArenaChallengeInfo data)
    {
        if (!this.Exists())
            return;
        data.RefreshNum = Arena.GetTicketNum();
        pageDay = TimeTool.GetTimeStamp();
        playerInfos = playerInfoSort(data.PlayerInfos);
        residueNum.Node.SetActive(true);
        upTime.Node.SetActive(true);
        upBtn.Node.SetActive(true);
        ShowLoading(false);
        ScrollPanel.Init(InitRewardItem, playerInfos.Length);
        ShowTickets(data.RefreshNum);
    }

    /// <summary>Below the masters the cups lead; among the masters the battle power does.</summary>
    public static ArenaRank[] playerInfoSort(IEnumerable<ArenaRank> list)
    {
        var page = list.ToArray();
        Array.Sort(
            page,
            Arena.SelfPlayerInfo.CupNum < ConstValue.ArenaMasterCup ? CompareByCupNum : CompareByBattlePower
        );
        return page;
    }

    public static int CompareByCupNum(ArenaRank a, ArenaRank b) =>
        a.CupNum != b.CupNum ? b.CupNum.CompareTo(a.CupNum) : b.BattlePower.CompareTo(a.BattlePower);

    public static int CompareByBattlePower(ArenaRank a, ArenaRank b) =>
        a.BattlePower != b.BattlePower ? b.BattlePower.CompareTo(a.BattlePower) : b.CupNum.CompareTo(a.CupNum);

    private void upRefreshNum() => ShowTickets(Arena.GetTicketNum());

    /// <summary>The tickets left, and the challenge buttons that they can or cannot pay for.</summary>
    private void ShowTickets(int tickets)
    {
        ticketsShown = tickets;
        residueNum.Bind(Texts.UIArena.RemainingNum, tickets, TicketMax);
        ScrollPanel.RefreshCurrent();
    }

    private void TimeCountDown()
    {
        // The clock always names the next midnight, so a new day is told by the day of the page shown.
        if (pageDay != 0 && !TimeTool.IsToday(pageDay))
        {
            pageDay = 0;
            InitPanel();
            return;
        }
        var remaining = TimeTool.GetGameRefreshTime() - TimeTool.GetTimeStamp();
        // Bound by key, so that a change of language is shown on the running countdown too.
        upTime.Bind(
            Texts.UIArena.DailyUpTime,
            Invariant($" {remaining / 3600:D2}:{remaining % 3600 / 60:D2}:{remaining % 60:D2}")
        );
    }

    private void InitRewardItem(UIArenaDareDialogItem cell, int index)
    {
        cell.InitItem(playerInfos[index], index);
        cell.ShowTicketsLeft(ticketsShown);
    }

    public void ShowAddTickets()
    {
        if (Offered.Get<IBattlePass>().IsPremium)
        {
            Arena.GetTicketNum();
            if (Arena.AddTicketNum < 1)
            {
                UIHelp.Toast(Texts.UIArena.TicketNotEnough);
                return;
            }
            var price = GetBuyTicketCost(Arena.AddTicketNum);
            txt_tips.Node.SetActive(true);
            txt_tips.Text =
                Loc.Get(Texts.UIArena.AddChallengeTimeLeft) + Invariant($"{Arena.AddTicketNum}/{DailyPurchases}");
            content.Bind(Texts.UIArena.AddChallengeTip, price);
            BuyPrice.Text = Invariant($"{price}");
            btnGoto.Node.SetActive(false);
            btnBuy.Node.SetActive(true);
        }
        else
        {
            content.Bind(Texts.UIArena.GoToBattlePass);
            txt_tips.Node.SetActive(false);
            btnBuy.Node.SetActive(false);
            btnGoto.Node.SetActive(true);
        }
        AddTimesPanel.SetActive(true);
    }

    /// <summary>Gems for one more ticket with <paramref name="num"/> purchases left today.</summary>
    public static int GetBuyTicketCost(int num) => ArenaData.ExtraTicketCost(num);

    public void AddTickets()
    {
        AddTimesPanel.SetActive(false);
        // A purchase after midnight must not be wiped by the refill that the next look at the tickets brings.
        Arena.GetTicketNum();
        var price = GetBuyTicketCost(Arena.AddTicketNum);
        var gems = GameDataMgr.Instance.ItemListData.GetGemNum();
        if (gems < price)
        {
            Panels.OpenPanel(new UIBuyDiamondTipsData { LackNum = price - gems });
            return;
        }
        // The server counts the ticket first, up to the day's limit; the gems go only once it has.
        Arena.BuyTicket(() =>
        {
            GameDataMgr.Instance.ItemListData.DelItemNum(ConstValue.ItemGem, price, "");
            if (this.Exists())
                upRefreshNum();
            ZetSdk.LogEvent(
                "buyTicket",
                ("diamond", Invariant($"{price}")),
                ("times", Invariant($"{DailyPurchases - Arena.AddTicketNum}"))
            );
        });
    }
}
