/*
 * Pictures the shop, the dialogs and packs around a purchase, and the toast of the daily quests.
 * Plain dialogs are opened with ready-made data, while the main shop is reached through its tab by
 * OpenShop, on which the scrolled and confirming pictures build. The remaining methods first
 * change the hub's data and then open the panel that shows the change. Champion supplies the
 * announced gift to both the shop and the champion pack.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The dialogs around a purchase, and the daily quests' toast.</summary>
public sealed class ShopWing : IWing
{
    /// <summary>
    /// The master picture runs the same OpenShop as the plain one and differs through its Prepare
    /// step.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Of(() => new UIBuyDiamondTipsData { LackNum = 740 }),
            new(
                "UIBuyDiamondTips-daily",
                game => game.Open(new UIBuyDiamondTipsData { LackNum = 90, ShowDailyGem = true })
            ),
            new(
                "UIBuyDiamondTips-cash",
                game => game.Open(new UIBuyDiamondTipsData { LackNum = 123_456, Type = ShopSection.CashPacks })
            ),
            Exhibit.Of(() =>
                new UIBuyLoadingData { ShopName = "1000", ShopType = UIHelp.GetItemNameById(ConstValue.ItemGem) }
            ),
            Exhibit.Of<UIFristRecharge>(),
            new(nameof(UIPayLoading), _ => UIPayLoading.OpenLoading()),
            new(nameof(UIMainShop), OpenShop),
            new($"{nameof(UIMainShop)}-bottom", game => ScrollShop(game, ShopSection.CashPacks)),
            new($"{nameof(UIMainShop)}-privileges", game => ScrollShop(game, ShopSection.TimeLimitedGifts)),
            new($"{nameof(UIMainShop)}-daily", game => ScrollShop(game, null)),
            new($"{nameof(UIMainShop)}-master", OpenShop) { Prepare = hub => Master(hub) },
            new($"{nameof(UIMainShop)}-confirm", Confirm),
            new(nameof(UIChampionGiftPack), OpenChampion),
            Exhibit.Of<UISoldierBox>(),
            new(
                $"{nameof(UISoldierBox)}-info",
                game => game.Open(new UISoldierBoxData { InfoOf = SoldierBoxData.LastBox })
            ),
            new($"{nameof(UISoldierBox)}-reveal", Reveal) { Settle = 6 },
            new(nameof(UIWarMasterGet), WarMasterChoice),
            new($"{nameof(UIWarMasterGet)}-claim", WarMasterClaim) { Settle = 3 },
            new(nameof(UIQuestTips), game => Advance(game, by: 1)),
            new("UIQuestTips-completed", game => Advance(game, by: int.MaxValue)) { Settle = 1.5f },
        ];

    /// <summary>A champion as the server announces one, with two soldiers and a union.</summary>
    public static GetChampionGiftResponse Champion() =>
        new()
        {
            EndTime = TimeTool.GetTimeStamp() + 2 * TimeTool.Day + 5 * 3600,
            Title = Texts.UIMainShop.ChampionTitle,
            GiftType = 1,
            Name = "Velvet Sal",
            SeasonId = 3,
            GuildIcon = -1,
            SoldierID = "501016;501019",
        };

    private static void OpenShop(TestGame game)
    {
        // The gift is in place before the tab is tapped, so the shop is built with it. Its end is
        // reckoned from the current time, two days and five hours ahead, so the offer is open
        // whenever the gallery runs.
        game.Hub.ActivityData.SetChampionGift(Champion());
        game.Tap("UIMainTab/TabShop");
        game.WaitFor<UIMainShop>();
        // The panel can be found while it is still initialising; callers that scroll need its
        // contents finished.
        game.WaitUntil(() => !game.WaitFor<UIMainShop>().Initing);
    }

    /// <summary>
    /// A section is reached through ShopManager. Null stands for the daily selection, which is
    /// found by its node and scrolled to in the shop's own ScrollView.
    /// </summary>
    private static void ScrollShop(TestGame game, ShopSection? section)
    {
        OpenShop(game);
        if (section is { } target)
            ShopManager.Instance.MoveToItem(target, 1, animal: true);
        else
            game.WaitFor<UIMainShop>()
                .Node.GetInChildren<ScrollView>()!
                .ScrollTo(game.Find("UIMainShop/DailySelection")!);
        // Gives either kind of scroll a second to move before the picture.
        game.Wait(1);
    }

    private static void Master(GameDataMgr hub)
    {
        TestGame.Veteran(hub);
        // Set after Veteran, so the flag goes on top of the veteran's state.
        hub.GetSaveData().Part<ArenaSave>().ArenaHasEnterMaster = true;
    }

    private static void Confirm(TestGame game)
    {
        OpenShop(game);
        // Asks the shop data for the purchase directly, with the shop left open behind whatever
        // that brings up.
        game.Hub.ShopData.BuyActivity(3001);
    }

    private static void OpenChampion(TestGame game)
    {
        game.Hub.ActivityData.SetChampionGift(Champion());
        // Bought between setting the gift and opening the panel, so the panel starts with its
        // first pack already taken.
        game.Hub.ChampionGiftData.BuyItem(ChampionGiftData.FirstPack);
        game.Open<UIChampionGiftPack>();
    }

    private static void Reveal(TestGame game)
    {
        // The panel's data names the box but holds no result, so the roll has to come first.
        game.Hub.SoldierBoxData.Roll(SoldierBoxData.LastBox);
        game.Open(new UISoldierBoxData { IsShowItemGet = true, ShopId = SoldierBoxData.LastBox });
    }

    private static void WarMasterChoice(TestGame game)
    {
        game.Hub.WarMasterData.Grant();
        game.Open(new UIWarMasterGetData());
    }

    private static void WarMasterClaim(TestGame game)
    {
        // Reuses the choice picture, which grants the reward and opens the cards that are then
        // tapped.
        WarMasterChoice(game);
        game.Tap("UIWarMasterGet/card1");
    }

    /// <summary>
    /// Opens no panel itself: the toast comes from UpdateState. A step of 1 gives the progress
    /// toast, and int.MaxValue is at least as large as any int goal, so it gives the completed one.
    /// First throws if there are no daily quests.
    /// </summary>
    private static void Advance(TestGame game, int by)
    {
        var daily = game.Hub.DailyQuestData;
        daily.UpdateState(daily.Quests.Values.First().Type, by);
    }
}
