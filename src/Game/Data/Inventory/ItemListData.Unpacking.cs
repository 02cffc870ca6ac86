/*
 * Turns cards, boxes and pass medals into units or pass experience at the moment they are gained.
 * AddItemNum calls Unpack before it counts the item itself, and the item's kind picks the path.
 * The helpers write units and player experience to the Hub, hand box contents to GainScreens and
 * fire OnSoldiersGained. The returned experience goes on to ShowItemEffect, which reveals cards;
 * hero and soldier boxes return 0 instead.
 */
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Data.Inventory;

// Items that turn into something else as they arrive.
public sealed partial class ItemListData
{
    private static bool IsSeasonRunning => Hub.LoginData.SeasonID != 0;

    /// <returns>The player experience that the gain's effect should show.</returns>
    private static int Unpack(EntityData_ItemCfg item, int count, bool playEffect)
    {
        switch (item.Kind)
        {
            case ItemType.HeroCard:
                return GainHeroes(item.UnitId, count);
            case ItemType.SoldierCard:
                return GainSoldierCards(item.UnitId, count, playEffect);
            // SeasonID is 0 until a sign-in succeeds; medals gained without a season are still
            // counted by AddItemNum but add no pass experience.
            case ItemType.Points when item.Id == ConstValue.ItemPass && IsSeasonRunning:
                Hub.AddPassExp(count, playEffect);
                break;
            case ItemType.HeroBox:
                OpenHeroBoxes(item.BoxOptions(), count);
                break;
            case ItemType.SoldierBox:
                OpenSoldierBoxes(item.BoxOptions(), count, playEffect);
                break;
            case ItemType.CardBox:
                return OpenCardBoxes(item, count, playEffect);
        }
        return 0;
    }

    private static int GainHeroes(int heroId, int count)
    {
        // Asked before the copies are added, because adding one makes the hero known. Three copies
        // of a new hero thus pay once, and copies of a known hero pay nothing.
        var playerExp = Hub.CheckIsNewHero(heroId) ? Hub.AddPlayerExp(ExpSource.Hero, heroId, 0) : 0;
        for (var i = 0; i < count; i++)
            Hub.AddHeroData(SoldierData.Hero(heroId));
        return playerExp;
    }

    // Cards pay their experience once for the whole gain, boxes for each soldier.
    private static int GainSoldierCards(int soldierId, int count, bool playEffect)
    {
        var playerExp = Hub.AddPlayerExp(ExpSource.Soldier, soldierId, 1);
        for (var i = 0; i < count; i++)
            Hub.AddSoldierById(soldierId, 1);
        // One entry carries the whole gain: five cards add five level 1 units but fire a single
        // SoldierGain with Num 5.
        ListenerType.OnSoldiersGained.Fire([new SoldierGain(soldierId, count, Level: 1)], playEffect);
        return playerExp;
    }

    private static void OpenHeroBoxes(List<RewardWeight> options, int count)
    {
        for (var box = 0; box < count; box++)
        {
            var pick = UIHelp.RandomIndex(options);
            var playerExp = GainHeroes(pick.Id, pick.Num);
            // Each box gets its own presentation with the experience it paid, so nothing is left
            // for Unpack to return.
            GainScreens.Instance.HeroFromBox(pick.Id, pick.Num, playerExp);
        }
    }

    private static void OpenSoldierBoxes(List<RewardWeight> options, int count, bool playEffect)
    {
        List<SoldierGain> gains = [];
        for (var box = 0; box < count; box++)
        {
            var pick = UIHelp.RandomIndex(options);
            gains.Add(new SoldierGain(pick.Id, pick.Num, pick.Level));
            for (var i = 0; i < pick.Num; i++)
            {
                Hub.AddPlayerExp(ExpSource.Soldier, pick.Id, pick.Level);
                Hub.AddSoldierById(pick.Id, pick.Level);
            }
        }
        // The queue is a copy, so a screen that dequeues from it leaves the gains list whole for
        // the listeners below.
        GainScreens.Instance.Soldiers(new(gains), 0, playEffect, null);
        ListenerType.OnSoldiersGained.Fire(gains, playEffect);
    }

    /// <summary>Each box draws its number of cards from each of its two pools; heroes are revealed one by one.</summary>
    private static int OpenCardBoxes(EntityData_ItemCfg item, int count, bool playEffect)
    {
        var pools = ItemRows.ParseEntries(item.ExtValue);
        // Each entry is a pool id and a card count: with "5;3|6;1", two boxes draw 2 × (3 + 1) = 8
        // cards. The check precedes the first draw, so a malformed row throws with nothing
        // granted; entries after the second are ignored.
        if (pools.Count < 2 || pools.Any(pool => pool.Length < 2))
            throw new FormatException($"Card box {item.Id} names fewer than two pools with their counts.");
        var playerExp = 0;
        List<SoldierGain> soldiers = [];
        for (var box = 0; box < count; box++)
        {
            foreach (var pool in pools.Take(2))
            {
                for (var card = 0; card < pool[1]; card++)
                    playerExp += GainCard(DrawFromPool(pool[0]), soldiers);
            }
        }
        if (soldiers.Count > 0)
        {
            GainScreens.Instance.Soldiers(new(soldiers), 0, playEffect, null);
            ListenerType.OnSoldiersGained.Fire(soldiers, playEffect);
        }
        return playerExp;
    }

    /// <summary>
    /// A hero is granted and presented at once. A soldier is granted here but only collected in the
    /// list, so that the caller can present the soldiers of the whole gain together.
    /// </summary>
    private static int GainCard((bool IsHero, int Id, int Level) card, List<SoldierGain> soldiers)
    {
        if (card.IsHero)
        {
            var heroExp = GainHeroes(card.Id, 1);
            GainScreens.Instance.HeroFromBox(card.Id, 1, heroExp);
            return heroExp;
        }
        Hub.AddSoldierById(card.Id, card.Level);
        soldiers.Add(new SoldierGain(card.Id, 1, card.Level));
        return Hub.AddPlayerExp(ExpSource.Soldier, card.Id, card.Level);
    }

    /// <summary>A group by its real weight, then a card of it by its own; a pool of hero rows yields a hero.</summary>
    public static (bool IsHero, int Id, int Level) DrawFromPool(int poolId)
    {
        const int HeroPoolType = 2;
        var groups = EntityData_NewDrawPoolCfgMgr.Instance.Rows.Where(row => row.PoolID == poolId).ToList();
        if (groups.Count == 0)
            throw new InvalidOperationException($"Draw pool {poolId} has no groups.");
        var group = UIHelp.RandomIndex([.. groups.Select(row => new RewardWeight(row.GroupID, row.GroupWeightReal))]);
        var cards = EntityData_NewDrawGroupCfgMgr
            .Instance.Rows.Where(row => row.GroupID == group.Id)
            .Select(row => new RewardWeight(row.CardID, row.CardWeightReal, Level: row.CardLevel))
            .ToList();
        var pick = UIHelp.RandomIndex(cards);
        // The first group's Type speaks for the whole pool, so a pool must not mix hero and
        // soldier rows. A card level of 0 becomes 1.
        return (groups[0].Type == HeroPoolType, pick.Id, Math.Max(1, pick.Level));
    }
}
