/*
 * Shows a random tip in a bubble over an anchor in the yard, waits, hides it and starts again.
 * Cycle is the loop: it filters the config rows by stage, weight, IsTimely and LeadsSomewhere,
 * draws one by weight and passes it to ShowGirlTips. That fills the bubble and ties its button to
 * TipsJumpTo, which turns the row's jump key into an action. Create has to come first, since it
 * builds the nodes that ShowGirlTips writes to.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Home.Yard;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Privileges;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Map;

/// <summary>The speech bubble over the girl in the yard: a tip now and then, some of which lead somewhere.</summary>
public sealed class GirlTips : Widget
{
    private const float ShownSeconds = 5;
    private const float QuietSeconds = 10;
    /// <summary>
    /// DisplayType of a row shown as words; any other value shows the row's icon.
    /// </summary>
    private const int TextTip = 1;

    private Label text = null!;
    private Image icon = null!;
    private RectNode arrow = null!;
    private Button button = null!;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static UILoadManager Panels => UILoadManager.Instance;

    public static GirlTips Create()
    {
        var tips = new GirlTips();
        var words = Kit.Text(out tips.text, TextStyles.Note with { Color = UiColors.Text }, "Text").Wide(300);
        var bubble = Kit.Tip(
                Kit.Row(
                        gap: 4,
                        words,
                        Kit.Icon(out tips.icon, 96, "Icon"),
                        tips.arrow = Kit.Icon(Sprites.IconRight, 40)
                    )
                    .FitWidth()
            )
            .At(Anchor.Center)
            .Tappable(out tips.button, nameof(GirlTips))
            .Hidden();
        (bubble.Pivot, tips.button.ShowsState) = (Anchor.Bottom, false);
        bubble.Add<PopIn>();
        // The widget sits on the bubble itself, so Node in the methods below is the whole bubble.
        return bubble.Add(tips);
    }

    public static void TipsJumpTo(string type)
    {
        // Keys are matched exactly, case included, and an unknown one gives null, so a tap on it
        // does nothing.
        Action? jump = type switch
        {
            "bundles" => UIMainLeftBtn.ShowRoyalPackage,
            "wheel" => UIMainRightBtn.ShowLuckyWheel,
            "resource" => () => UIHelp.JumpUI(JumpDes.MoneyQuest),
            "arena" => () => ListenerType.OnChangeMainTab.Fire(TabToggles.TabArena),
            "Ironpeak" => UIMainRightBtn.OnBtnWorldBoss,
            "box" => () => Panels.OpenPanel<UITreasureBox>(),
            "bar" => UIMainRightBtn.ShowTavern,
            "CardMaster" => UIMainRightBtn.ShowMasterCard,
            "SHOP" => () => ListenerType.OnChangeMainTab.Fire(TabToggles.TabShop),
            "DailyPack" => () => Panels.OpenPanel<UIDailyPack>(),
            "capo" => () => ListenerType.OnChangeMainTab.Fire(TabToggles.TabHero),
            "UndergroundBase" => UIMainRightBtn.ShowFusion,
            "idle" => () => Panels.OpenPanel<UIOfflineLayer>(),
            "firstPurchase" => () => Panels.OpenPanel<UIFristRecharge>(),
            "Livinlegend" => () => Panels.OpenPanel<UIHeroGiftDialog>(),
            "task" => () => Panels.OpenPanel<UIMainQuestLayer>(),
            "VIP" => () => ShopManager.Instance.MoveToItem((ShopSection)4, 0, false),
            _ => null,
        };
        jump?.Invoke();
    }

    public IEnumerable<Wait> Cycle(Node anchor)
    {
        // The first tip comes after 5 s. Each round then lasts 15 s, 5 shown and 10 hidden, so
        // tips start at 5, 20 and 35 s.
        yield return Wait.Seconds(ShownSeconds);
        while (true)
        {
            // Rebuilt every round, because stage, purchases and timers change meanwhile. The stage
            // must be past UnlockLevel: a tip with level 5 is still left out at stage 5.
            List<EntityData_TipsCfg> candidates =
            [
                .. EntityData_TipsCfgMgr.Instance.Rows.Where(tip =>
                    tip.UnlockLevel < Hub.PlayerData.Stage && tip.Weight > 0 && IsTimely(tip.ID) && LeadsSomewhere(tip)
                ),
            ];
            // With no candidate the round passes in silence and the next one tries again.
            if (candidates.Count > 0)
                ShowGirlTips(
                    UIHelp.RandomIndex(candidates, candidates.ConvertAll(tip => tip.Weight), count: 1, repeat: false)[
                        0
                    ],
                    anchor
                );
            yield return Wait.Seconds(ShownSeconds);
            Node.SetActive(false);
            yield return Wait.Seconds(QuietSeconds);
        }
    }

    /// <summary>
    /// Conditions tied to single config IDs, so renumbering a row puts it under another rule; IDs
    /// not listed pass. 7 and 25 are opposites on the first recharge, 31 never shows, and for 39
    /// one once-a-day item bought today is enough to hold the tip back.
    /// </summary>
    private static bool IsTimely(int tipId) =>
        tipId switch
        {
            7 => Hub.FirstRechargeData.State == default,
            8 => !VipSubscribeData.Instance.IsSubscribe,
            25 => Hub.FirstRechargeData.State != default,
            27 => !Hub.BattlePassData.IsVIP,
            28 => TimeTool.GetTimeStamp() - Hub.PlayerData.IdleRewardReceivedTime >= TimeTool.Hour,
            31 => false,
            32 => Hub.LoginData.PlayerInfo.CupNum < 2200,
            33 => Hub.DailyQuestData.Quests.Values.Any(quest => quest.State == QuestState.Open),
            37 => Hub.BoxSlotData.HaveBox(),
            39 => !Hub.ShopData.ShopItems.Values.Any(item =>
                item.Limited == PurchaseLimit.OncePerDay && TimeTool.IsToday(item.LastBuyTime)
            ),
            _ => true,
        };

    /// <summary>
    /// Drops tips whose target has nothing to offer at present; keys not listed pass.
    /// </summary>
    private static bool LeadsSomewhere(EntityData_TipsCfg tip) =>
        tip.JumpInterFace switch
        {
            "wheel" => LuckyWheelData.GetLuckyWheelId(out _),
            "CardMaster" => Hub.GetActiveActivity() is not null,
            "bundles" => !UIMainLeftBtn.OffersFirstPurchase,
            _ => true,
        };

    private void ShowGirlTips(EntityData_TipsCfg tip, Node anchor)
    {
        var isText = tip.DisplayType == TextTip;
        text.Node.SetActive(isText);
        icon.Node.SetActive(!isText);
        if (isText)
            text.Bind(tip.LocalKey, Hub.PlayerData.Stage);
        else
            icon.SpriteName = tip.Icon;
        // An icon tip that jumps gets no arrow, yet it still takes taps.
        arrow.SetActive(isText && tip.IsJump);
        // Lets taps pass through a tip that leads nowhere.
        Node.IgnoresPointer = !tip.IsJump;
        UIHelp.OnBtnClick(button, () => TipsJumpTo(tip.JumpInterFace));
        // The anchor must lie inside a HomeYard, which converts its place to page coordinates; Z
        // is set to 0 to keep the bubble in the page's plane.
        Node.LocalPosition = anchor.GetInParent<HomeYard>()!.OnPage(anchor).WithZ(0);
        Node.SetActive(true);
    }
}
