using RacketRoad.Engine.Core;
using RacketRoad.Game.Net;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Data;

// The unit pool: uids, lookups and gains.
public sealed partial class GameDataMgr
{
    private const int MaxUid = 9999;
    private const int HeroInBag = 1;
    private const int SoldierInBag = 2;

    // Higher ids are enemies and summons, which nobody can collect.
    private const int LastCollectableHeroId = 19999;
    private const int LastCollectableSoldierId = 1999;

    private int nextUid = 1;

    private Dictionary<int, SoldierData> Pool => record.AllGetUnits;

    /// <summary>The next free uid, or 0 when the pool is full. A freed uid returns only after all others.</summary>
    public int GetUniqueID()
    {
        for (var tries = 0; tries < MaxUid; tries++)
        {
            var candidate = nextUid;
            nextUid = nextUid % MaxUid + 1;
            if (!Pool.ContainsKey(candidate) && !setAside.HoldsUid(candidate))
                return candidate;
        }
        return 0;
    }

    public Dictionary<int, SoldierData> GetAllGetUnits() => Pool;

    /// <summary>Replaces the record's pool. A board that is already built keeps the old one.</summary>
    public void SetAllGetUnits(Dictionary<int, SoldierData> units) => record.AllGetUnits = units;

    /// <summary>The unit of that uid, or an empty one of the given kind.</summary>
    public SoldierData GetSoldier(int uid, SoldierType kind = SoldierType.Soldier) =>
        Pool.TryGetValue(uid, out var unit) ? unit : SoldierData.Empty(kind);

    /// <summary>The uid of the owned hero of that id, or -1.</summary>
    public int GetHeroUid(int heroId)
    {
        foreach (var (uid, unit) in Pool)
        {
            if (unit.IsHero && unit.SoldierId == heroId)
                return uid;
        }
        return -1;
    }

    public SoldierData GetHeroData(int heroId) => GetSoldier(GetHeroUid(heroId), SoldierType.Hero);

    public bool IsHeroUnlock(int heroId) => GetHeroUid(heroId) >= 0;

    public bool CheckIsNewHero(int heroId) => !IsHeroUnlock(heroId);

    public bool IsHeroInTeam(int heroId) => PlatformData.Heroes.Contains(GetHeroUid(heroId));

    /// <summary>Replaces an owned unit by another of the same kind.</summary>
    public void SetUnit(int uid, SoldierData newData)
    {
        if (newData.IsEmpty || !Pool.TryGetValue(uid, out var stored) || stored.Type != newData.Type)
            return;
        Pool[uid] = newData;
        SaveMergeData();
    }

    public void SetHeroData(SoldierData data) =>
        SetUnit(GetHeroUid(data.SoldierId), data with { Type = SoldierType.Hero });

    /// <summary>
    /// Files a unit and seats it on the first free slot, else in the bag. A second copy of a hero becomes a
    /// fragment, and the result is that hero as it was before. A refused unit gives uid 0.
    /// </summary>
    public (int Uid, SoldierData Unit) AddUnit(SoldierData data)
    {
        if (!IsOnline(data))
            return default;
        var added = data.IsHero ? AddHero(data) : AddToArmy(data);
        if (added.Uid == 0)
            return default;

        if (data.IsHero)
            ListenerType.OnRefreshCaposPoint.Fire();
        if (record.NewUnitInBag > 0)
            ListenerType.OnBagAddUnit.Fire();
        return added;
    }

    /// <summary>Gains a hero, always at level 1.</summary>
    public void AddHeroData(SoldierData data)
    {
        var (uid, hero) = AddUnit(data with { Type = SoldierType.Hero, Level = 1 });
        if (uid == 0)
            return;
        ListenerType.UpdateTeamHero.Fire(null);
        Offered.Get<IUnionQuests>().CountUnitGained(data.SoldierId, SoldierType.Hero, isFusion: false);
        GameSecurityMgr.Instance.AddRecord(ResourceChangeType.Add, hero);
    }

    /// <param name="nowShow">Whether the board shows the newcomer at once.</param>
    public void AddSoldierById(int soldierId, int lv, bool nowShow = true)
    {
        var hadRoom = TryGetEmptyGridData(out var slot, SoldierType.Soldier);
        var (uid, soldier) = AddUnit(SoldierData.Soldier(soldierId, lv));
        if (uid == 0)
            return;
        if (!hadRoom)
            ListenerType.OnUpdateSoldierCard.Fire();
        else if (nowShow)
            ListenerType.UpdateTeamSoldier.Fire(slot);
        GameSecurityMgr.Instance.AddRecord(ResourceChangeType.Add, uid, soldier, isSaveData: true);
    }

    /// <summary>Gains a soldier on the given slot or, when that is taken, wherever there is room.</summary>
    public void AddSoldierInPos(int pos, SoldierData data)
    {
        var slots = PlatformData.Soldiers;
        if (pos >= slots.Count || slots[pos] != 0)
        {
            AddUnit(data);
            return;
        }

        var uid = IsOnline(data) ? FileUnit(data) : 0;
        if (uid == 0)
            return;
        slots[pos] = uid;
        RecordDiscovery(data);
        ListenerType.UpdateTeamSoldier.Fire(pos);
        GameSecurityMgr.Instance.AddRecord(ResourceChangeType.Add, uid, data, isSaveData: true);
        SaveMergeData();
    }

    /// <summary>The owned heroes, highest id first.</summary>
    public List<SoldierData> GetUnLockList() =>
        [.. Pool.Values.Where(unit => unit.IsHero).Order(Comparer<SoldierData>.Create(SortHero))];

    /// <summary>Orders unlocked before locked heroes, then by falling id.</summary>
    public static int SortHero(SoldierData a, SoldierData b)
    {
        if (a.IsUnlock == b.IsUnlock)
            return b.SoldierId - a.SoldierId;
        return a.IsUnlock ? -1 : 1;
    }

    /// <summary>A placeholder for each hero still to be collected. Placeholders carry no kind.</summary>
    public List<SoldierData> GetLockHeroList() =>
        [
            .. EntityData_HeroCfgMgr
                .Instance.Rows.Where(row => row.ID <= LastCollectableHeroId && row.IsOnline && CheckIsNewHero(row.ID))
                .Select(row => SoldierData.Soldier(row.ID)),
        ];

    /// <summary>A placeholder for each soldier still to be unlocked.</summary>
    public List<SoldierData> GetLockSoldierList() =>
        [
            .. EntityData_SoldierCfgMgr
                .Instance.Rows.Where(row => row.ID <= LastCollectableSoldierId && row.IsOnline)
                .Where(row => !PlayerData.UnlockSoldierList.Contains(row.ID))
                .Select(row => SoldierData.Soldier(row.ID)),
        ];

    // A unit without a row could never be shown or fought, so it is refused like one taken offline.
    private static bool IsOnline(SoldierData unit)
    {
        if (unit.IsEmpty)
            return false;
        var isOnline = unit.IsHero
            ? EntityData_HeroCfgMgr.Instance.GetDataByID(unit.SoldierId)?.IsOnline
            : EntityData_SoldierCfgMgr.Instance.GetDataByID(unit.SoldierId)?.IsOnline;
        if (isOnline is null)
            Log.Warning($"No sheet has a row for unit {unit.SoldierId}: it is refused.");
        return isOnline == true;
    }

    private (int Uid, SoldierData Unit) AddHero(SoldierData hero)
    {
        var uid = GetHeroUid(hero.SoldierId);
        if (uid < 0)
            return AddToArmy(hero with { IsUnlock = true });

        var owned = Pool[uid];
        var fragments = owned.FragmentCount;
        if (IsHeroLevelMax(owned.SoldierId))
            UIHelp.AddFactionChips(owned.SoldierId, copies: 1);
        else
            fragments++;
        SetUnit(uid, owned with { IsUnlock = true, FragmentCount = fragments });
        return (uid, owned);
    }

    private (int Uid, SoldierData Unit) AddToArmy(SoldierData unit)
    {
        var uid = FileUnit(unit);
        if (uid == 0)
            return default;

        if (TryGetEmptyGridData(out var slot, unit.Type))
            PlatformData.Slots(unit.Type)[slot] = uid;
        else
            record.NewUnitInBag = unit.IsHero ? HeroInBag : SoldierInBag;
        RecordDiscovery(unit);
        SaveMergeData();
        return (uid, unit);
    }

    private void RecordDiscovery(SoldierData unit)
    {
        if (unit.IsHero)
            PlayerData.NewFlagHeroList.Add(unit.SoldierId);
        else if (!PlayerData.UnlockSoldierList.Contains(unit.SoldierId))
            PlayerData.UnlockSoldierList.Add(unit.SoldierId);
    }

    /// <summary>Puts a unit in the pool under a new uid; 0 when there is none left.</summary>
    private int FileUnit(SoldierData unit)
    {
        var uid = GetUniqueID();
        if (uid == 0)
            Log.Warning($"The army is full: unit {unit.SoldierId} is refused.");
        else
            Pool[uid] = unit;
        return uid;
    }
}
