using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Events;

// Granting and announcing what the spins won, and the wheel's texts.
public sealed partial class LuckyWheelData
{
    private const int NewHeroExpShown = 10;

    /// <summary>The player's experience rose during the last grant.</summary>
    public bool HasNewHero { get; private set; }

    /// <summary>Grants the prizes of the won slots, without any effect.</summary>
    public void SendAward(List<int> slots)
    {
        var expBefore = Hub.PlayerData.PlayerExp;
        Hub.ItemListData.AddItems(Totals(slots), "luckywheel_reward", playEffect: false);
        HasNewHero = Hub.PlayerData.PlayerExp > expBefore;
    }

    /// <summary>Presents the featured hero if its card is among the prizes; true when it is.</summary>
    public bool AnnounceHero(List<int> slots, Action? action)
    {
        var isWon = false;
        foreach (var (id, count) in Totals(slots))
        {
            var item = EntityData_ItemCfgMgr.Instance[id];
            if (item.Kind != ItemType.HeroCard || item.UnitId != GetCurrentHero())
                continue;
            ItemListData.RevealHero(item.UnitId, count, HasNewHero ? NewHeroExpShown : 0, action);
            isWon = true;
        }
        return isWon;
    }

    /// <summary>Plays the top bar's gain effect of each prize that has one, gems excepted.</summary>
    public void AnnounceCurrencies(List<int> slots)
    {
        foreach (var (id, count) in Totals(slots))
        {
            if (EntityData_ItemCfgMgr.Instance[id] is { Kind: not ItemType.Gem } item)
                ItemListData.ShowTopBarChange(item, count);
        }
    }

    /// <summary>The prizes' item ids and counts, each joined by semicolons, for analytics.</summary>
    public (string Reward, string RewardNum) GetRewardStr(List<int> slots) =>
        (
            string.Join(';', slots.Select(slot => WheelRewards[slot].Id)),
            string.Join(';', slots.Select(slot => WheelRewards[slot].Num))
        );

    /// <summary>Two lines: the spins left today, and the event's dates.</summary>
    public string GetTips() =>
        Loc.Format(Texts.UITurnplate.Tips1, MaxDraw - GetDrawCount(), MaxDraw)
        + "\n"
        + Loc.Format(Texts.UITurnplate.Tips2, EventDates.Short(wheel.StartTime), EventDates.Short(wheel.EndTime));

    public string GetTipsWindow() =>
        Loc.Format(Texts.UITurnplateTips.Rule, LocalDate(wheel.StartTime), LocalDate(wheel.EndTime));

    private static string LocalDate(long time) =>
        TimeTool.ConvertDateTimeUTC(time).ToLocalTime().ToString("yyyy/M/d", CultureInfo.InvariantCulture);

    /// <summary>The count of each item won, in the order of first appearance.</summary>
    private IEnumerable<KeyValuePair<int, int>> Totals(List<int> slots) =>
        slots.Select(slot => WheelRewards[slot]).AggregateBy(prize => prize.Id, 0, (sum, prize) => sum + prize.Num);
}
