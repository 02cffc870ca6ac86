using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Heroes;

/// <summary>Whether the player's heroes have something waiting, for the heroes tab and its hint.</summary>
public static class HeroProspects
{
    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static IEnumerable<SoldierData> Heroes => Hub.PlatformData.FromPool.Values.Where(unit => unit.IsHero);

    /// <summary>How many heroes can be upgraded now.</summary>
    public static int OnCheckHeroStarUp() => Heroes.Distinct().Count(CanHeroUp);

    /// <summary>A hero of the convoy can be upgraded, another is ready for a whole level, or a new one waits unseated.</summary>
    public static bool DeserveALook() =>
        Heroes.Any(hero =>
            CanHeroUp(hero) && (Hub.IsHeroInTeam(hero.SoldierId) || hero.StarLevel >= StarRow(hero)!.StarCost.Count - 1)
        ) || Hub.PlayerData.NewFlagHeroList.Any(heroId => !Hub.IsHeroInTeam(heroId));

    public static bool CanHeroUp(SoldierData hero)
    {
        if (StarRow(hero) is not { IsOpen: true } || Hub.IsHeroLevelMax(hero.SoldierId))
            return false;
        var cost = Hub.GetHeroLevelUpCost(hero.SoldierId);
        return cost.Potion <= Hub.ItemListData.GetHonorNum()
            && cost.HeroCost <= hero.FragmentCount
            && (cost.ChipItemId < 1 || cost.ChipNum <= Hub.ItemListData.GetItemNum(cost.ChipItemId));
    }

    private static EntityData_HeroStarUpCfg? StarRow(SoldierData hero) =>
        EntityData_HeroCfgMgr.Instance.GetDataByID(hero.SoldierId) is { } row
            ? Hub.GetHeroStarUpData(row.StarUp, hero.Level)
            : null;
}
