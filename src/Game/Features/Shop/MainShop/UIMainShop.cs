using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.MainShop;

/// <summary>
/// The shop tab: one list, built a row a frame, of the champion's gift, the bundles, the soldier boxes, the daily
/// selection, the tavern's draws, the privileges and the gem and cash packs. It scrolls to a section when asked.
/// </summary>
public sealed partial class UIMainShop : UIPanel
{
    /// <summary>The unlock row of the soldier boxes.</summary>
    private const int SoldierBoxUnlockRow = 18;

    private const string ImgTypeBgPath1 = "act_red",
        ImgTypeBgPath2 = "act_blue";

    private const float MoveDelay = 0.25f,
        MoveSeconds = 0.2f;

    private readonly Dictionary<int, ActivityType> types = [];
    private readonly Dictionary<int, RectNode> itemobject = [];
    private Activity2? gemsparent,
        cashparent;
    private RectNode? treasure;
    private Routine? initItem;

    // The list's turn to a section, under way or done.
    private Tween? listMove;

    /// <summary>The list is being built; a jump waits for the end of the build.</summary>
    public bool Initing { get; private set; } = true;

    private static ShopManager Manager => ShopManager.Instance;
    private static GameDataMgr Hub => GameDataMgr.Instance;

    protected override void OnInit()
    {
        ShopBuyTips.SetActive(false);
        UIHelp.OnBtnClick(BtnTipsClose, HideTips);
        UIHelp.OnBtnClick(PanelBack, HideTips);
    }

    protected override void OnShow()
    {
        ListenerType.OnShowShopBuyTips.Listen(this, OpenShopBuyTips);
        ListenerType.OnInitShopView.Listen(this, InitShopItem);
        ListenerType.OnBuyVipSubscribeEnd.Listen(this, InitShopItem);
        InitShopItem();
        ZetSdk.LogEventWithTime("e_activity_click", ("interface", "0"));
        ZetSdk.LogEvent("playerClickEntrance", ("entrance", "14"), ("level", Hub.PlayerData.Stage));
        // A paid pack whose card was not chosen before the game stopped is taken up again.
        if (Hub.WarMasterData.IsPending)
            Panels.OpenPanel(new UIWarMasterGetData());
    }

    protected override void OnHide()
    {
        EventBus.Forget(this);
        HideTips();
    }

    /// <summary>
    /// Rebuilds the list from the shop's offers, stopping a build under way. A list rebuilt while it shows, as after a
    /// purchase, comes back to where the player had turned it.
    /// </summary>
    public void InitShopItem()
    {
        if (!Node.ActiveInHierarchy)
            return;
        var turnedTo = List.Content.ChildCount > 0 ? List.Content.AnchoredPosition.Y : 0;
        initItem?.Stop();
        // A turn to a section of the old list would end on rows that are gone.
        listMove?.Kill();
        types.Clear();
        itemobject.Clear();
        (gemsparent, cashparent, treasure) = (null, null, null);
        List.Content.DestroyChildren();
        Manager.InitShopData();
        initItem = StartRoutine(Build(Manager.Sections, turnedTo));
    }

    private IEnumerable<Wait> Build(Dictionary<ShopSection, List<ShopItemData>> sections, float turnedTo)
    {
        Initing = true;
        // The page shows first with its header; the rows follow, one a frame, so that no frame draws them all.
        yield return Wait.EndOfFrame;
        if (Offered.Get<IChampionGift>().CurChampionGift is { } champion && TimeTool.GetTimeStamp() < champion.EndTime)
        {
            var row = ChampionPack.Create();
            Append(row.Node);
            row.InitView(champion);
            yield return Wait.EndOfFrame;
        }
        foreach (var (section, offers) in sections)
        {
            if (offers.Count == 0)
                continue;
            if (section == ShopSection.GemPacks)
            {
                AddHeader(ActivityType.PrivilegesId, ImgTypeBgPath2);
                yield return Wait.EndOfFrame;
                var block = Treasure.Create();
                treasure = block.Node;
                Append(treasure);
                yield return Wait.EndOfFrame;
            }
            if (section is ShopSection.GemPacks or ShopSection.CashPacks)
            {
                AddHeader((int)section, ImgTypeBgPath2);
                yield return Wait.EndOfFrame;
            }
            switch (section)
            {
                case ShopSection.Bundles:
                    foreach (var wait in Bundles(offers))
                        yield return wait;
                    foreach (var wait in Sections())
                        yield return wait;
                    break;
                case ShopSection.GemPacks:
                    gemsparent = Packs(offers);
                    yield return Wait.EndOfFrame;
                    break;
                case ShopSection.CashPacks:
                    cashparent = Packs(offers);
                    yield return Wait.EndOfFrame;
                    break;
            }
        }
        Initing = false;
        if (Manager.PendingJump is { } jump)
        {
            Manager.PendingJump = null;
            ContentMoveToPos(jump.Section, jump.Index, jump.NeedNum);
        }
        else if (turnedTo > 0)
        {
            var content = List.Content;
            content.RebuildLayout();
            var spare = MathF.Max(0, content.Height - List.Node.Height);
            content.AnchoredPosition = content.AnchoredPosition with { Y = MathF.Min(turnedTo, spare) };
        }
    }

    /// <summary>A once-per-player bundle has its own row; a master of the arena sees the war master pack in place of the others.</summary>
    private IEnumerable<Wait> Bundles(List<ShopItemData> offers)
    {
        var isMaster = Offered.Get<IArenaRecords>().HasEnteredMasterRank;
        foreach (var offer in offers)
        {
            RectNode? row;
            if (offer.Limited == PurchaseLimit.OncePerPlayer)
            {
                var once = Activity1.Create();
                once.UpdateData(offer);
                row = once.Node;
            }
            else if (isMaster)
                row = Hub.ShopData.CanBuyWarMaster() ? WarMaster.Create().Node : null;
            else
            {
                var daily = ActivityDaily.Create();
                daily.UpdateData(offer);
                row = daily.Node;
            }
            if (row is null)
                continue;
            if (!types.ContainsKey((int)ShopSection.Bundles))
                AddHeader((int)ShopSection.Bundles, ImgTypeBgPath1);
            Append(row);
            yield return Wait.EndOfFrame;
            itemobject[offer.Id] = row;
        }
    }

    private IEnumerable<Wait> Sections()
    {
        yield return Wait.EndOfFrame;
        if (
            Hub.PlayerData.Stage
            >= (EntityData_UnlockSystemCfgMgr.Instance.GetDataById(SoldierBoxUnlockRow)?.UnlockLevel ?? 0)
        )
        {
            Append(TroopsRescruit.Create().Node);
            yield return Wait.EndOfFrame;
        }
        Append(DailySelection.Create().Node);
        yield return Wait.EndOfFrame;
        // The tavern's draws are shown from the first stage on, as they are in the tavern itself.
        if (Hub.PlayerData.Stage >= 1)
        {
            Append(Offered.Get<IDrawSlots>().CreateSection().Named("STreasure"));
            yield return Wait.EndOfFrame;
        }
    }

    private Activity2 Packs(List<ShopItemData> offers)
    {
        var row = Activity2.Create();
        Append(row.Node);
        row.UpdateData(offers);
        return row;
    }

    private void AddHeader(int id, string background)
    {
        var header = ActivityType.Create();
        Append(header.Node);
        header.UpdateData(id, background);
        types[id] = header;
    }

    private void Append(RectNode row) => List.Content.AddChild(row);

    /// <summary>Scrolls to a section: the gem or cash packs, highlighting a pack when a need is given, or the privileges.</summary>
    public void ContentMoveToPos(ShopSection eventid, int index, long neednum)
    {
        if (Initing)
            return;
        List.Content.RebuildLayout();
        switch (eventid)
        {
            case ShopSection.GemPacks when gemsparent is not null:
                MoveTo(types[(int)ShopSection.GemPacks].Node, () => Highlight(gemsparent, index, neednum));
                break;
            case ShopSection.CashPacks when cashparent is not null:
                MoveTo(types[(int)ShopSection.CashPacks].Node, () => Highlight(cashparent, index, neednum));
                break;
            // The privileges' own header leads their block.
            case ShopSection.TimeLimitedGifts:
                if (treasure is not null)
                    MoveTo(types.GetValueOrDefault(ActivityType.PrivilegesId)?.Node ?? treasure, null);
                break;
            default:
                TweenTo(0, null);
                break;
        }
    }

    private static void Highlight(Activity2 row, int index, long neednum)
    {
        if (neednum >= 1)
            row.PlayAnimal(index);
    }

    private void MoveTo(RectNode row, Action? then)
    {
        var content = List.Content;
        var top = content.ScreenToLocal(content.ScreenRect.Max).Y - content.ScreenToLocal(row.ScreenRect.Max).Y;
        var spare = MathF.Max(0, content.Height - List.Node.Height);
        TweenTo(Math.Clamp(top, 0, spare), then);
    }

    private void TweenTo(float y, Action? then)
    {
        List.StopMovement();
        listMove?.Kill();
        var move = Tween
            .Sequence(this)
            .AppendInterval(MoveDelay)
            .Append(List.Content.TweenAnchoredMoveY(y, MoveSeconds));
        if (then is not null)
            move.AppendCallback(then);
        listMove = move;
    }

    private void OpenShopBuyTips(string text, int shopId)
    {
        ShopBuyTips.SetActive(true);
        UITweenAnim.PanelPopup(TipsDialog);
        TxtTips.Text = text;
        UIHelp.OnBtnClick(
            BtnTipsBuy,
            () =>
            {
                Hub.ShopData.BuySuccess(shopId);
                HideTips();
            }
        );
    }

    private void HideTips() => ShopBuyTips.SetActive(false);
}
