using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop;

// The two month cards and the hero week card.
public sealed partial class ShopData
{
    public const int GemMonthCard1 = 9001;
    public const int GemMonthCard2 = 9002;
    public const int GemHeroCard = 9003;

    /// <summary>The cards ever bought or prepared, by offer id.</summary>
    public Dictionary<int, WeekMonthCard> WeekMonthCardDic { get; }

    /// <summary>Starts or extends a bought card; the day of the purchase is its first.</summary>
    /// <returns>What the purchase itself grants.</returns>
    public (int ItemId, int Count) BuyWeekMonthCard(int shopId)
    {
        var offer = Offers[shopId];
        if (!WeekMonthCardDic.TryGetValue(shopId, out var card))
        {
            WeekMonthCardDic[shopId] = card = new WeekMonthCard
            {
                Id = shopId,
                DailyGet = offer.DailyGet.First().Value,
            };
            (card.ItemId, card.FirstGet) = offer.Item.First();
        }

        var start = card.IsRunning() ? card.EndTime : TimeTool.GetGameRefreshTime() - TimeTool.Day;
        card.BuyTime = TimeTool.GetTimeStamp();
        card.EndTime = start + (long)offer.TimeLimit * TimeTool.Day;
        SaveData();
        ListenerType.OnBuyWeekMonthCard.Fire();
        return (card.ItemId, card.FirstGet);
    }

    /// <summary>Chooses the hero of the week card. A running card keeps its hero.</summary>
    public void AddHeroWeekCard(int index)
    {
        var offer = Offers[GemHeroCard];
        WeekMonthCardDic.TryAdd(GemHeroCard, new WeekMonthCard { Id = GemHeroCard });
        var card = WeekMonthCardDic[GemHeroCard];
        if (!card.IsRunning() && index >= 0 && index < Math.Min(offer.DailyGet.Count, offer.Item.Count))
        {
            (card.ItemId, card.DailyGet) = offer.DailyGet.ElementAt(index);
            card.FirstGet = offer.Item.ElementAt(index).Value;
        }
        SaveData();
    }
}
