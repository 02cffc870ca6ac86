using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The dialogs around a purchase, and the daily quests' toast.</summary>
public sealed class ShopWing : IWing
{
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
            new(nameof(UIQuestTips), game => Advance(game, by: 1)),
            new("UIQuestTips-completed", game => Advance(game, by: int.MaxValue)) { Settle = 1.5f },
        ];

    private static void Advance(TestGame game, int by)
    {
        var daily = game.Hub.DailyQuestData;
        daily.UpdateState(daily.Quests.Values.First().Type, by);
    }
}
