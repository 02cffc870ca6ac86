namespace RacketRoad.Game.Features.Shop;

/// <summary>The three slots of the shop's daily selection, as drawn on the day of <paramref name="CurTime"/>.</summary>
public record struct DailySelect(
    long CurTime,
    int Item1Id,
    int Item1Num,
    int BuyCount1,
    int Item2Id,
    int Item2Level,
    int BuyCount2,
    int Item3Id,
    int Item3Level,
    int BuyCount3
);
