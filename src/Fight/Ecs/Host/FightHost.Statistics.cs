using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Host;

// Per formation slot, what its units did. A unit's deeds go to the record of its own side's slot, whoever it hit.
public sealed partial class FightHost
{
    private readonly Dictionary<int, StatisticsData> heroEStatiList = [];
    private readonly Dictionary<int, StatisticsData> soldierEStatiList = [];
    private readonly Dictionary<int, StatisticsData> heroPStatiList = [];
    private readonly Dictionary<int, StatisticsData> soldierPStatiList = [];
    private readonly Dictionary<int, CVTStruct> entityIdToGridIdDict = [];

    public bool NeedStatistic { get; private set; }

    public void StartStatistic()
    {
        NeedStatistic = true;
        heroEStatiList.Clear();
        soldierEStatiList.Clear();
        heroPStatiList.Clear();
        soldierPStatiList.Clear();
        entityIdToGridIdDict.Clear();
    }

    /// <summary>Counts a newly linked hero or soldier into the record of its slot.</summary>
    public void CheckStatistic(CfgData cfg, int entityId, bool isPlayer)
    {
        if (!NeedStatistic || cfg.Type is not (UnitType.Soldier or UnitType.Hero))
            return;

        var isHero = cfg.Type == UnitType.Hero;
        var records = Records(isHero, isPlayer);
        entityIdToGridIdDict[entityId] = new CVTStruct(cfg.GridIdx, isHero, isPlayer);
        if (!records.TryGetValue(cfg.GridIdx, out var record))
        {
            records[cfg.GridIdx] = record = new StatisticsData
            {
                SoldierID = cfg.ConfigID,
                Level = cfg.Lv,
                StarLevel = isHero ? cfg.Star : 0,
            };
        }
        record.LeftCnt++;
    }

    public Dictionary<int, StatisticsData> GetHeroStatisticDict(bool isPlayer) =>
        isPlayer ? heroPStatiList : heroEStatiList;

    public Dictionary<int, StatisticsData> GetSoldierStatisticDict(bool isPlayer) =>
        isPlayer ? soldierPStatiList : soldierEStatiList;

    /// <summary>The heroes and soldiers of a side still standing, as its slots' records count them.</summary>
    public int UnitsStanding(bool isPlayer)
    {
        var count = 0;
        foreach (var slot in GetSoldierStatisticDict(isPlayer).Values)
            count += slot.LeftCnt;
        foreach (var slot in GetHeroStatisticDict(isPlayer).Values)
            count += slot.LeftCnt;
        return count;
    }

    /// <summary>The record of the slot that linked the entity, on the entity's own side; null for one never counted.</summary>
    public StatisticsData? GetStatisticsByEntityID(int entityId) =>
        entityIdToGridIdDict.TryGetValue(entityId, out var slot) ? Records(slot.IsHero, slot.IsPlayer)[slot.Key] : null;

    /// <summary>
    /// Credits damage to its dealer's record, and to the battle's tally when <paramref name="toEnemy"/>: dealt by the
    /// player's side.
    /// </summary>
    public void StatisticDmg(int entityId, float dmg, bool toEnemy)
    {
        CreditedRecord(entityId)?.DidDamage += dmg;
        Flow.AddDamage(dmg, toEnemy);
    }

    public void StatisticHeal(int entityId, float heal) => CreditedRecord(entityId)?.DidHeal += heal;

    public void StatisticHit(int entityId, float dmg) => CreditedRecord(entityId)?.BearDamage += dmg;

    public void StatisticKill(int entityId)
    {
        // With statistics off, the ids on file are those of an earlier battle.
        if (NeedStatistic)
            GetStatisticsByEntityID(entityId)?.LeftCnt -= 1;
    }

    private Dictionary<int, StatisticsData> Records(bool isHero, bool isPlayer) =>
        isHero ? GetHeroStatisticDict(isPlayer) : GetSoldierStatisticDict(isPlayer);

    /// <summary>The record that an entity's deeds go to: a summon's go to its summoner's.</summary>
    private StatisticsData? CreditedRecord(int entityId)
    {
        if (!NeedStatistic)
            return null;

        var entity = world.GetEntity(entityId);
        var credited = entity.IsValid() && entity.HasSummonChildComp ? entity.SummonChildComp.MotherID : entityId;
        return GetStatisticsByEntityID(credited);
    }

    private readonly record struct CVTStruct(int Key, bool IsHero, bool IsPlayer);
}
