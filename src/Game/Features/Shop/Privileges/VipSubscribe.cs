using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>The lengths that the subscription is sold in.</summary>
public enum VipSubscribe
{
    Week = 0,
    Month = 1,
    Year = 2,
}

public static class VipSubscribeExtensions
{
    /// <summary>The store product of the length, and the texts that describe and price it.</summary>
    public static (int ProductId, string Detail, string Price) Offer(this VipSubscribe length) =>
        length switch
        {
            VipSubscribe.Month => (
                ConstValue.IapVipMonth,
                Texts.UIVipSubscribe.MonthDetail,
                Texts.UIVipSubscribe.MonthPrice
            ),
            VipSubscribe.Year => (
                ConstValue.IapVipYear,
                Texts.UIVipSubscribe.YearDetail,
                Texts.UIVipSubscribe.YearPrice
            ),
            _ => (ConstValue.IapVipWeek, Texts.UIVipSubscribe.WeekDetail, Texts.UIVipSubscribe.WeekPrice),
        };

    /// <summary>The rank that analytics give the length: 1 for a week, 2 for a month, 3 for a year.</summary>
    public static int Rank(this VipSubscribe length) => (int)length + 1;
}
