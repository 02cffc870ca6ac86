/*
 * Works out what a hero's next step costs, whether it can be paid, and what the hero gains.
 * CanStep and TryStep share Shortage, so a page's hint and the actual payment use the same test.
 * TryStep reads the saved hero, pays, stores a changed copy and only then notifies listeners and
 * reports. RowOf finds the star-up row of the hero's current level, on which the star limit
 * depends.
 */
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

/// <summary>A hero grows by one step at a time: a star for honour or, after the last star, a level for honour, copies and chips.</summary>
public static class HeroGrowth
{
    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>
    /// StarLevel counts from zero, so with six entries in StarCost the stars are full at 5. Without
    /// a row the comparison is with null and gives false.
    /// </summary>
    public static bool IsStarFull(SoldierData hero) => hero.StarLevel >= RowOf(hero)?.StarCost.Count - 1;

    public static bool CanStep(SoldierData hero) =>
        hero.IsUnlock
        && RowOf(hero) is { IsOpen: true }
        && !Hub.IsHeroLevelMax(hero.SoldierId)
        && Shortage(hero) is null;

    /// <summary>
    /// The star-up row holds one value per star level, indexed by StarLevel; a hero without such a
    /// row falls back to the basic values of its configuration.
    /// </summary>
    public static (int Hp, int Atk, int Def) Attributes(SoldierData hero)
    {
        if (GameManager.Instance.TryGetHeroStarData(hero.SoldierId, hero.Level, out var row))
            return ((int)row.Hp[hero.StarLevel], (int)row.Atk[hero.StarLevel], (int)row.Def[hero.StarLevel]);
        var basic = EntityData_HeroCfgMgr.Instance[hero.SoldierId];
        return ((int)basic.Hp, (int)basic.Atk, (int)basic.Def);
    }

    /// <summary>The skills that the hero's page lists.</summary>
    public static IEnumerable<EntityData_SkillCfg> Skills(SoldierData hero) =>
        GameManager.Instance.TryGetHeroStarData(hero.SoldierId, hero.Level, out var row)
            ? row
                .Skill.Concat(row.PasstiveSkill)
                .Where(id => id != 0)
                .Select(id => EntityData_SkillCfgMgr.Instance[id])
                .Where(skill => skill.UI)
                .OrderBy(skill => skill.SkillNo)
            : [];

    /// <summary>Pays for the next step of an owned hero and takes it. A refusal changes nothing, and says what is short.</summary>
    public static bool TryStep(int heroId)
    {
        // Always from the saved record: copies may have been spent since a page was opened.
        var hero = Hub.GetHeroData(heroId);
        // These refusals are silent; only a shortage shows a toast.
        if (hero.IsEmpty || RowOf(hero) is null || Hub.IsHeroLevelMax(heroId))
            return false;
        if (Shortage(hero) is { } shortage)
        {
            UIHelp.Toast(shortage);
            return false;
        }
        // The cost is read before the hero changes, as it belongs to the step being paid for.
        var cost = Hub.GetHeroLevelUpCost(heroId);
        // Honour goes first because this payment can still refuse, and at this point no chips or
        // copies have been taken.
        if (!UIHelp.CostHonor((long)cost.Potion))
            return false;

        // Decided before the hero is replaced: a level step resets StarLevel to 0, after which the
        // same test could answer differently.
        var isLevelStep = IsStarFull(hero);
        if (cost.ChipItemId >= 1)
            Hub.ItemListData.DelItemNum(cost.ChipItemId, (long)cost.ChipNum);
        // A hero at level 3 with full stars and 12 copies, at a HeroCost of 10, becomes level 4
        // with no stars and 2 copies. A star step leaves level and copies alone.
        hero = isLevelStep
            ? hero with
            {
                Level = hero.Level + 1,
                StarLevel = 0,
                FragmentCount = hero.FragmentCount - (int)cost.HeroCost,
            }
            : hero with
            {
                StarLevel = hero.StarLevel + 1,
            };
        Hub.SetHeroData(hero);
        Hub.ItemListData.AddPlayerExp(isLevelStep ? ExpSource.HeroLevel : ExpSource.HeroStar, heroId, hero.Level);

        // Fired after SetHeroData, so listeners that read the hero again find the new step.
        ListenerType.UpdateTeamHero.Fire(null);
        ListenerType.OnRefreshCaposPoint.Fire();
        ZetSdk.LogEvent(Sounds.HeroLevelUp, ("capo", heroId), ("capoLevel", hero.Level), ("capoStar", hero.StarLevel));
        // The total is counted afresh over the unlocked heroes, and includes this one if the step
        // brought it to both the top level and the top star.
        Offered
            .Get<IArenaRecords>()
            .ReportFullStarHeroes(
                Hub.GetUnLockList()
                    .Count(owned =>
                        owned is { Level: >= ConstValue.MaxHeroLevel, StarLevel: >= ConstValue.MaxHeroStarLevel }
                    )
            );
        return true;
    }

    private static EntityData_HeroStarUpCfg? RowOf(SoldierData hero) =>
        Hub.GetHeroStarUpData(EntityData_HeroCfgMgr.Instance[hero.SoldierId].StarUp, hero.Level);

    /// <summary>The text key of the first thing that the next step lacks.</summary>
    private static string? Shortage(SoldierData hero)
    {
        // Copies are checked first, then honour, then chips, so only the first lack is named. A
        // ChipItemId below 1 means that the step asks for no chips.
        var cost = Hub.GetHeroLevelUpCost(hero.SoldierId);
        if (cost.HeroCost > hero.FragmentCount)
            return WhereCopiesAre(EntityData_HeroCfgMgr.Instance[hero.SoldierId].HeroSource);
        if (cost.Potion > Hub.ItemListData.GetHonorNum())
            return Texts.UIMainHeroInfo.Tips5;
        return cost.ChipItemId >= 1 && cost.ChipNum > Hub.ItemListData.GetItemNum(cost.ChipItemId)
            ? Texts.UIMainHeroInfo.Tips4
            : null;
    }

    /// <summary>
    /// Tips2 covers heroes that the tavern does not give or a tavern still locked. Otherwise Tips3
    /// is used while an ungranted first purchase also gives the hero, and Tips1 in the remaining
    /// cases.
    /// </summary>
    private static string WhereCopiesAre(IReadOnlyList<int> sources)
    {
        if (!sources.Contains((int)HeroSource.Tavern) || !Hub.IsFunctionUnlock(UnlockFunKey.Tavern))
            return Texts.UIMainHeroInfo.Tips2;
        return
            sources.Contains((int)HeroSource.FirstPurchase) && Hub.FirstRechargeData.State != FirstRechargeState.Granted
            ? Texts.UIMainHeroInfo.Tips3
            : Texts.UIMainHeroInfo.Tips1;
    }
}
