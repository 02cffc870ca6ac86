using System.Text;
using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union;

// The payment of a union season's reward that the server has agreed to.
public sealed partial class UnionData
{
    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>
    /// Pays the union tier of the season's place, once the server has agreed to the claim: card boxes are opened at once
    /// and their units join the army, the rest go to the inventory. The rewards dialog lists it all, and its closing
    /// flies the goods and the player experience to their counters. Returns the held row, now claimed; none when no row
    /// of that season is held. Only the server stops a second claim.
    /// </summary>
    public GuildSeasonReward? ClaimSeasonReward(int seasonId)
    {
        if (!SeasonRewardsDic.TryGetValue(seasonId, out var reward))
        {
            Log.Error("season data not found!");
            return null;
        }
        var playerExp = 0;
        var items = new StringBuilder();
        // A place before the first tier's has no tier, and pays nothing: the server ranks from the first tier's place.
        foreach (var (id, count) in GetUnionIdleLevel(reward.RankNum)?.Rewards ?? new Dictionary<int, int>())
        {
            var item = EntityData_ItemCfgMgr.Instance.GetDataById(id);
            if (item?.Type == (int)ItemType.CardBox)
            {
                // The box is opened once for each of the count, and is never kept itself.
                List<SoldierData> drawn = [];
                for (var box = 0; box < count; box++)
                    drawn.AddRange(AddBox(item));
                items.Append(SoldierListToItemStr(drawn));
                foreach (var unit in drawn)
                    playerExp += AddSoldier(unit);
                continue;
            }
            items.Append(Invariant($"{id};{count}|"));
            Hub.ItemListData.AddItemNum(id, count, "union_season_reward", isSave: true, playEffect: false);
        }
        var itemText = items.ToString();
        // The list's own close flies the plain items in; the chests' experience is this grant's to show.
        GainScreens.Instance.Items(itemText, () => ListenerType.OnTopLayerPlayerExpChangeEff.Fire((long)playerExp));
        ZetSdk.LogEvent("claimSeasonRewards", ("Season", seasonId), ("rank", reward.RankNum), ("reward", itemText));
        reward.IsClaimed = true;
        return reward;
    }

    /// <summary>Opens a card box: the first pool's number of cards, then the second's, in the order drawn.</summary>
    public static List<SoldierData> AddBox(EntityData_ItemCfg itemCfg)
    {
        var pools = ItemRows.ParseEntries(itemCfg.ExtValue);
        if (pools.Count < 2 || pools.Any(pool => pool.Length < 2))
            throw new FormatException($"Card box {itemCfg.Id} names fewer than two pools with their counts.");
        List<SoldierData> drawn = [];
        foreach (var pool in pools.Take(2))
        {
            for (var card = 0; card < pool[1]; card++)
                drawn.Add(GetCardFromPool(pool[0]));
        }
        return drawn;
    }

    /// <summary>One card of a pool: a group by its real weight, a card of it by its own; a pool of hero rows gives a hero.</summary>
    public static SoldierData GetCardFromPool(int poolId)
    {
        var (isHero, id, level) = ItemListData.DrawFromPool(poolId);
        return isHero ? SoldierData.Hero(id, level) : SoldierData.Soldier(id, level);
    }

    /// <summary>Adds a drawn unit to the army, and returns the player experience it paid.</summary>
    public static int AddSoldier(SoldierData data)
    {
        if (data.Type == SoldierType.Hero)
        {
            Hub.AddHeroData(data);
            return Hub.AddPlayerExp(ExpSource.Hero, data.SoldierId, 1);
        }
        Hub.AddSoldierById(data.SoldierId, data.Level, nowShow: true);
        return Hub.AddPlayerExp(ExpSource.Soldier, data.SoldierId, 1);
    }

    /// <summary>The drawn units as their card items, counted, in the order each card was first met.</summary>
    public static string SoldierListToItemStr(List<SoldierData> list)
    {
        List<int> order = [];
        Dictionary<int, int> counts = [];
        foreach (var unit in list)
        {
            var unitText = Invariant($"{unit.SoldierId}");
            if (EntityData_ItemCfgMgr.Instance.Rows.FirstOrDefault(item => item.ExtValue == unitText) is not { } card)
                continue;
            if (counts.TryAdd(card.Id, 0))
                order.Add(card.Id);
            counts[card.Id]++;
        }
        var result = string.Concat(order.Select(id => Invariant($"{id};{counts[id]}|")));
        Log.Info("resultStr ==> " + result);
        return result;
    }

    /// <summary>The held row of a union season, or none.</summary>
    public GuildSeasonReward? GetSeasonReward(int seasonId) => SeasonRewardsDic.GetValueOrDefault(seasonId);
}
