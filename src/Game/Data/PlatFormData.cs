using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Data;

/// <summary>A formation: which unit of a pool stands on which slot of the four trucks. 0 marks an empty slot.</summary>
public sealed class PlatFormData
{
    /// <summary>The vehicle of a truck without a hero.</summary>
    public const int DefaultCarId = 20000;

    private const int GridCount = GameDataMgr.GridCount;

    public PlatFormData() { }

    /// <summary>The player's own formation, which shares the record's unit pool.</summary>
    public PlatFormData(SaveData saveData)
    {
        FromPool = saveData.AllGetUnits;
        UpdatePlatFormData();
    }

    /// <summary>A formation with a pool of its own, slot for slot as given and never checked against locks.</summary>
    public PlatFormData(IEnumerable<SoldierData>? heroes, IEnumerable<SoldierData>? soldiers)
    {
        Heroes.AddRange((heroes ?? []).Select(Enlist));
        Soldiers.AddRange((soldiers ?? []).Select(Enlist));
    }

    /// <summary>Units by uid.</summary>
    public Dictionary<int, SoldierData> FromPool { get; } = [];

    /// <summary>The hero's uid for each truck.</summary>
    public List<int> Heroes { get; private set; } = [];

    /// <summary>The soldier's uid for each slot, at truck × 8 + grid.</summary>
    public List<int> Soldiers { get; private set; } = [];

    public List<int> Slots(SoldierType kind) => kind.IsHero ? Heroes : Soldiers;

    /// <summary>Reloads the slots from the saved formation.</summary>
    public void UpdatePlatFormData()
    {
        var saved = GameDataMgr.Instance.GetCurFormation();
        Heroes = [.. saved.HeroList];
        Soldiers = [.. saved.SoldierList];
        RecycleUnit();
    }

    /// <summary>Copies the slots into the saved formation, without marking the record dirty.</summary>
    public void SaveData()
    {
        var saved = GameDataMgr.Instance.GetCurFormation();
        saved.HeroList = [.. Heroes];
        saved.SoldierList = [.. Soldiers];
    }

    /// <summary>Gives the board its full size, and empties the slots of locked trucks and of vanished units.</summary>
    public void RecycleUnit()
    {
        Repair(Heroes, slotsPerTruck: 1);
        Repair(Soldiers, GridCount);
    }

    public bool IsLock(int teamId)
    {
        var unlockStages = ConstKey.UnlockCar.Row().NumValues;
        return teamId >= unlockStages.Count || GameDataMgr.Instance.PlayerData.Stage < unlockStages[teamId];
    }

    /// <summary>Whether any soldier rides that truck.</summary>
    public bool HaveUnitCount(int teamId) => SoldierSlots(teamId).Any(uid => uid != 0);

    public int GetTeamCarId(int teamId) =>
        GetHeroData(teamId) is { IsEmpty: false } hero
            ? EntityData_HeroCfgMgr.Instance[hero.SoldierId].Car
            : DefaultCarId;

    public SoldierData GetHeroData(int teamId) => UnitOf(Heroes.ElementAtOrDefault(teamId), SoldierType.Hero);

    /// <summary>One record for each soldier slot of a truck, the empty ones included.</summary>
    public List<SoldierData> GetSoldiers(int teamId) =>
        [.. SoldierSlots(teamId).Select(uid => UnitOf(uid, SoldierType.Soldier))];

    /// <summary>The uids of the heroes in the bag.</summary>
    public List<int> GetHeroList() => InBag(SoldierType.Hero);

    /// <summary>The uids of the soldiers in the bag.</summary>
    public List<int> GetSoldierList() => InBag(SoldierType.Soldier);

    /// <summary>One record for each slot of that kind: what another formation needs to copy this one.</summary>
    public List<SoldierData> MakeWithEnemy(SoldierType kind) => [.. Slots(kind).Select(uid => UnitOf(uid, kind))];

    public void RemoveUnit(int uid)
    {
        FromPool.Remove(uid);
        Vacate(uid);
    }

    /// <summary>Empties the slot on which a unit stands, if any.</summary>
    public void Vacate(int uid)
    {
        var slots = Slots(Soldiers.Contains(uid) ? SoldierType.Soldier : SoldierType.Hero);
        if (slots.IndexOf(uid) is var slot and >= 0)
            slots[slot] = 0;
    }

    /// <summary>Cuts a slot list, or pads it with empty slots, to the given length.</summary>
    public static void FullList(List<int> list, int max)
    {
        if (list.Count > max)
            list.RemoveRange(max, list.Count - max);
        else
            list.AddRange(new int[max - list.Count]);
    }

    private void Repair(List<int> slots, int slotsPerTruck)
    {
        FullList(slots, slotsPerTruck * GameDataMgr.TrunkCount);
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (IsLock(slot / slotsPerTruck) || !FromPool.ContainsKey(slots[slot]))
                slots[slot] = 0;
        }
    }

    private int Enlist(SoldierData unit)
    {
        if (unit.IsEmpty)
            return 0;
        var uid = FromPool.Count + 1;
        FromPool[uid] = unit;
        return uid;
    }

    private SoldierData UnitOf(int uid, SoldierType kind) =>
        FromPool.TryGetValue(uid, out var unit) ? unit : SoldierData.Empty(kind);

    private IEnumerable<int> SoldierSlots(int teamId) => Soldiers.Skip(teamId * GridCount).Take(GridCount);

    private List<int> InBag(SoldierType kind) =>
        [
            .. FromPool
                .Where(unit => unit.Value.IsHero == kind.IsHero && !Slots(kind).Contains(unit.Key))
                .Select(unit => unit.Key),
        ];
}
