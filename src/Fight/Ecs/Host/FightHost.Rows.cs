using System.Diagnostics.CodeAnalysis;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Host;

// Table rows indexed the way a battle asks for them.
public sealed partial class FightHost
{
    private readonly Dictionary<(int Unit, int Level), EntityData_HeroStarUpCfg> heroStarUp = [];
    private readonly Dictionary<(int Unit, int Level), EntityData_SoldierLevelUpCfg> soldierLvUp = [];
    private readonly Dictionary<(int Unit, int Level), EntityData_SummonStarUpCfg> summonStarUp = [];
    private Dictionary<int, int> buffCvt = [];
    private BuffData[] freshBuffSlots = [];

    public bool TryGetSdLvData(int configID, int lv, [NotNullWhen(true)] out EntityData_SoldierLevelUpCfg? row) =>
        soldierLvUp.TryGetValue((configID, lv), out row);

    /// <summary>A hero's row for one level; its lists are indexed by star.</summary>
    public bool TryGetHeroStarData(int configID, int level, [NotNullWhen(true)] out EntityData_HeroStarUpCfg? row) =>
        heroStarUp.TryGetValue((configID, level), out row);

    public bool TryGetSummonStarData(int configID, int star, [NotNullWhen(true)] out EntityData_SummonStarUpCfg? row) =>
        summonStarUp.TryGetValue((configID, star), out row);

    /// <summary>The slot that a buff has on every unit.</summary>
    public bool TryGetBuffIdx(int buffId, out int idx) => buffCvt.TryGetValue(buffId, out idx);

    /// <summary>
    /// The skill that the HUD shows as a hero's main one at a level, or 0 when it has none; against zombies, the one it
    /// keeps for them.
    /// </summary>
    public int GetPrimarySkill(int heroId, int level, bool againstZombies)
    {
        if (!TryGetHeroStarData(heroId, level, out var row))
            return 0;

        // A zombie skill counts even without a row, which sorts it last.
        var skills = EntityData_SkillCfgMgr.Instance;
        var fightsZombies = againstZombies && row.ZombiesSkill.Count > 0;
        return (fightsZombies ? row.ZombiesSkill : row.Skill)
            .Where(id => id != 0 && (fightsZombies || skills.GetDataById(id) is { UI: true }))
            .OrderBy(id => skills.GetDataById(id)?.SkillNo ?? EntityUtil.EmptySlotOrder)
            .FirstOrDefault();
    }

    /// <summary>Indexes the current tables' rows anew, as the host does when it is made.</summary>
    public void IndexTables()
    {
        var tables = TableSet.Current;
        heroStarUp.Clear();
        soldierLvUp.Clear();
        summonStarUp.Clear();
        foreach (var hero in tables.Hero.Rows)
        foreach (var row in tables.HeroStarUp.Rows.Where(row => row.Code == hero.LevelUp))
            heroStarUp[(hero.ID, row.Level)] = row;

        foreach (var soldier in tables.Soldier.Rows)
        foreach (var row in tables.SoldierLevelUp.Rows.Where(row => row.RelateId == soldier.LevelUp))
            soldierLvUp[(soldier.ID, row.Level)] = row;

        foreach (var summon in tables.Summon.Rows)
        foreach (var row in tables.SummonStarUp.Rows.Where(row => row.RelateId == summon.StarUp))
            summonStarUp[(summon.ID, row.Level)] = row;

        buffCvt = tables.Buff.Rows.Index().ToDictionary(buff => buff.Item.Id, buff => buff.Index);
        freshBuffSlots =
        [
            .. tables.Buff.Rows.Select(buff => new BuffData(buff.Id, (BuffFlag)buff.BuffType, 0, buff.MaxOverlays, 0)),
        ];
    }
}
