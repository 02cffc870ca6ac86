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
            case ItemType.Points when item.Id == ConstValue.ItemPass && IsSeasonRunning:
                Hub.AddPassExp(count, playEffect);
                break;
            case ItemType.HeroBox:
                OpenHeroBoxes(item.BoxOptions(), count);
                break;
            case ItemType.SoldierBox:
                OpenSoldierBoxes(item.BoxOptions(), count, playEffect);
                break;
        }
        return 0;
    }

    private static int GainHeroes(int heroId, int count)
    {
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
        ListenerType.OnSoldiersGained.Fire([new SoldierGain(soldierId, count, Level: 1)], playEffect);
        return playerExp;
    }

    private static void OpenHeroBoxes(List<RewardWeight> options, int count)
    {
        for (var box = 0; box < count; box++)
        {
            var pick = UIHelp.RandomIndex(options);
            var playerExp = GainHeroes(pick.Id, pick.Num);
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
        GainScreens.Instance.Soldiers(new(gains), 0, playEffect, null);
        ListenerType.OnSoldiersGained.Fire(gains, playEffect);
    }
}
