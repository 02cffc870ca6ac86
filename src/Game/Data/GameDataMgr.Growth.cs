/*
 * Looks up growth rows in the configuration tables by code and level, and turns them into limits,
 * costs and power totals. A hero uses up the stars of its current level before the next level is
 * priced; IsAtLastStar decides which of the two applies, for the maximum check and the cost alike.
 * Power is summed unit by unit from quality, level and, for heroes, stars.
 */
namespace RacketRoad.Game.Data;

// How units grow, and what an army is worth.
public sealed partial class GameDataMgr
{
    /// <summary>The star-up row of a hero level.</summary>
    public EntityData_HeroStarUpCfg? GetHeroStarUpData(int starUpCode, int level) =>
        EntityData_HeroStarUpCfgMgr.Instance.Rows.FirstOrDefault(row => row.Code == starUpCode && row.Level == level);

    /// <summary>
    /// Only open rows count. A code without any gives 0, because DefaultIfEmpty spares Max an empty
    /// sequence, on which it would throw.
    /// </summary>
    public int GetHeroMaxLevel(int starUpCode) =>
        EntityData_HeroStarUpCfgMgr
            .Instance.Rows.Where(row => row.Code == starUpCode && row.IsOpen)
            .Select(row => row.Level)
            .DefaultIfEmpty()
            .Max();

    /// <summary>Whether the owned hero of that id can grow no further.</summary>
    public bool IsHeroLevelMax(int heroId)
    {
        if (EntityData_HeroCfgMgr.Instance.GetDataByID(heroId) is not { } heroRow)
            return false;
        var hero = GetHeroData(heroId);
        // A missing row gives false, so false does not promise that GetHeroLevelUpCost finds a
        // price: it throws in that case.
        if (GetHeroStarUpData(heroRow.StarUp, hero.Level) is not { } step)
            return false;
        // A closed row ends growth whatever the stars; an open one only when the stars are used up
        // and the next level has no row.
        return !step.IsOpen || (IsAtLastStar(hero, step) && GetHeroStarUpData(heroRow.StarUp, hero.Level + 1) is null);
    }

    /// <summary>What the next step of the owned hero of that id costs.</summary>
    public HeroLevelUpCost GetHeroLevelUpCost(int heroId)
    {
        var hero = GetHeroData(heroId);
        var step =
            GetHeroStarUpData(EntityData_HeroCfgMgr.Instance[heroId].StarUp, hero.Level)
            ?? throw new InvalidOperationException($"Hero {heroId} has no star-up row for level {hero.Level}.");
        // With four entries in StarCost, a hero at star 1 pays StarCost[2]; at star 3 index 4
        // would overrun, so the level-up price applies.
        return IsAtLastStar(hero, step)
            ? new HeroLevelUpCost(step.PotionCost, step.HeroCost, step.FactionCost, step.FactionType)
            : new HeroLevelUpCost(step.StarCost[hero.StarLevel + 1]);
    }

    public EntityData_HeroLevelUpCfg? GetHeroLevelUpData(int levelUpCode, int level) =>
        EntityData_HeroLevelUpCfgMgr.Instance.Rows.FirstOrDefault(row => row.Code == levelUpCode && row.Level == level);

    public EntityData_SoldierLevelUpCfg? GetSoldierLevelUpData(int levelUpCode, int level) =>
        EntityData_SoldierLevelUpCfgMgr.Instance.Rows.FirstOrDefault(row =>
            row.RelateId == levelUpCode && row.Level == level
        );

    /// <summary>
    /// The appended 1 is the floor: a soldier without rows gives 1, one with rows up to level 4
    /// gives 4.
    /// </summary>
    public int GetSoldierMaxStar(int soldierId) =>
        EntityData_SoldierLevelUpCfgMgr
            .Instance.Rows.Where(row => row.RelateId == soldierId)
            .Select(row => row.Level)
            .Append(1)
            .Max();

    /// <summary>The power of the player's board.</summary>
    public int GetBattlePower() =>
        PlatformData.MakeWithEnemy(SoldierType.Hero).Sum(hero => HeroPower(hero, hero.Level))
        + PlatformData.MakeWithEnemy(SoldierType.Soldier).Sum(SoldierPower);

    /// <summary>The power of another player's team, whose heroes all weigh as if at level 1.</summary>
    public int GetOtherPlayerBattlePower(IEnumerable<SoldierData> heroes, IEnumerable<SoldierData> soldiers) =>
        heroes.Sum(hero => HeroPower(hero, level: 1)) + soldiers.Sum(SoldierPower);

    private static bool IsAtLastStar(SoldierData hero, EntityData_HeroStarUpCfg step) =>
        hero.StarLevel >= step.StarCost.Count - 1;

    /// <summary>
    /// The level comes separately so that another player's hero can be weighed at level 1 while its
    /// stars still count.
    /// </summary>
    private static int HeroPower(SoldierData hero, int level) =>
        hero.IsEmpty
            ? 0
            : EntityData_BattleForceCfgMgr.Instance.OfHero(
                GetUnitQuality(hero.SoldierId, SoldierType.Hero),
                level,
                hero.StarLevel
            );

    private static int SoldierPower(SoldierData soldier) =>
        soldier.IsEmpty
            ? 0
            : EntityData_BattleForceCfgMgr.Instance.OfSoldier(
                GetUnitQuality(soldier.SoldierId, SoldierType.Soldier),
                soldier.Level
            );

    public static UnitQuality GetUnitQuality(int id, SoldierType kind) =>
        kind.IsHero ? EntityData_HeroCfgMgr.Instance[id].Grade : EntityData_SoldierCfgMgr.Instance[id].Grade;
}
