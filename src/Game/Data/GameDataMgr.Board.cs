using System.Diagnostics.CodeAnalysis;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data;

// Edits and queries of the merge board. A refused edit returns false and changes nothing.
public sealed partial class GameDataMgr
{
    private const int SecondFormationNumber = 2;

    // The orders in which newcomers fill the board.
    private static ReadOnlySpan<int> HeroTruckOrder => [1, 0, 3, 2];
    private static ReadOnlySpan<int> SoldierTruckOrder => [0, 2, 1, 3];
    private static ReadOnlySpan<int> GridOrder => [1, 3, 5, 7, 0, 2, 4, 6];

    public FormationState GetCurFormation() =>
        record.CurFormation == SecondFormationNumber ? record.SecondFormation : record.FirstFormation;

    /// <summary>Copies the board into the record and marks it dirty.</summary>
    public void SaveMergeData()
    {
        PlatformData.SaveData();
        SaveData();
    }

    /// <summary>Seats a unit of the bag on the first free slot of its kind.</summary>
    public bool UpUnit(int uid, out int index)
    {
        index = -1;
        var unit = GetSoldier(uid);
        return !unit.IsEmpty && TryGetEmptyGridData(out index, unit.Type) && UpUnit(uid, index, unit.Type);
    }

    /// <summary>Seats a unit on the given slot; whoever stood there goes to the bag.</summary>
    public bool UpUnit(int uid, int newIndex, SoldierType kind)
    {
        var slots = PlatformData.Slots(kind);
        if (GetSoldier(uid, kind).IsEmpty || newIndex >= slots.Count)
            return false;
        slots[newIndex] = uid;
        SaveMergeData();
        return true;
    }

    /// <summary>Sends a unit from the board to the bag.</summary>
    public void DownUnit(int uid)
    {
        if (uid == 0)
            return;
        PlatformData.Vacate(uid);
        SaveMergeData();
    }

    /// <summary>Swaps the two units between their uids, so each slot keeps its uid and shows the other unit.</summary>
    public bool ExchangeUnit(int uidOld, int uidNew, SoldierType kind)
    {
        var (oldUnit, newUnit) = (GetSoldier(uidOld, kind), GetSoldier(uidNew, kind));
        if (uidOld == uidNew || oldUnit.IsEmpty || newUnit.IsEmpty || oldUnit.Type != newUnit.Type)
            return false;
        (Pool[uidOld], Pool[uidNew]) = (newUnit, oldUnit);
        SaveMergeData();
        return true;
    }

    /// <summary>Swaps the uids of two slots; either may be 0.</summary>
    public bool ExchangeUnit(int uidOld, int uidNew, int indexOld, int indexNew, SoldierType kind)
    {
        var slots = PlatformData.Slots(kind);
        if (!AreSameKind(uidOld, uidNew, kind) || indexOld >= slots.Count || indexNew >= slots.Count)
            return false;
        slots[indexNew] = uidOld;
        slots[indexOld] = uidNew;
        SaveMergeData();
        return true;
    }

    /// <summary>
    /// Merges the old unit into the new one, which gains a level. The caller has checked that the two match.
    /// The step to the top level has a price: unless <paramref name="needShowUpGrade"/> is set, it raises
    /// <see cref="ListenerType.OnPaidMergeAsked"/> for the board to offer it, and merges nothing.
    /// </summary>
    public bool CompoundUnit(
        int uidOld,
        int uidNew,
        SoldierType kind = SoldierType.Soldier,
        bool needSave = true,
        bool needShowUpGrade = false
    )
    {
        if (
            uidOld == uidNew
            || !Pool.ContainsKey(uidOld)
            || !Pool.TryGetValue(uidNew, out var target)
            || !AreSameKind(uidOld, uidNew, kind)
        )
            return false;

        if (target.Level == ConstValue.SoldierMaxLevel - 1 && !needShowUpGrade)
        {
            ListenerType.OnPaidMergeAsked.Fire(uidNew, uidOld);
            return false;
        }
        if (target.Level >= ConstValue.SoldierMaxLevel)
        {
            ListenerType.OnNotice.Fire(Texts.UIBattleArrange.Tips2);
            return false;
        }

        Pool[uidNew] = target with { Level = target.Level + 1 };
        RemoveUnit(uidOld);
        if (needSave)
            SaveMergeData();
        return true;
    }

    /// <summary>Takes a unit off the board and out of the pool; the caller saves.</summary>
    public void RemoveUnit(int uid) => PlatformData.RemoveUnit(uid);

    /// <summary>The first free slot of that kind on an unlocked truck, or -1.</summary>
    public bool TryGetEmptyGridData(out int index, SoldierType kind)
    {
        index = kind.IsHero ? FindFreeHeroSlot() : FindFreeSoldierSlot();
        return index >= 0;
    }

    /// <summary>The first free soldier slot, as truck and grid.</summary>
    public bool TryGetEmptyGridData([NotNullWhen(true)] out GridData? grid)
    {
        grid = TryGetEmptyGridData(out var slot, SoldierType.Soldier)
            ? new GridData { TeamId = slot / GridCount, GridId = slot % GridCount }
            : null;
        return grid is not null;
    }

    public int GetUnlockTeamNum() =>
        Enumerable.Range(0, PlatformData.Heroes.Count).Count(truck => !PlatformData.IsLock(truck));

    /// <summary>The soldier slots, other than its own, with which the given soldier can merge.</summary>
    public List<int> GetCanMergeBySoldierId(int uid, SoldierData data)
    {
        var slots = PlatformData.Soldiers;
        return [.. Enumerable.Range(0, slots.Count).Where(slot => IsPartner(slots[slot], uid, data))];
    }

    /// <summary>Whether any two soldiers on the board can merge.</summary>
    public bool GetCanMerge()
    {
        foreach (var uid in PlatformData.Soldiers)
        {
            var soldier = GetSoldier(uid);
            foreach (var other in PlatformData.Soldiers)
            {
                if (IsPartner(other, uid, soldier))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The slots of the first two soldiers on the board that can merge, in the order of the slots.</summary>
    public bool TryGetMergeablePair(out int first, out int second)
    {
        var slots = PlatformData.Soldiers;
        for (first = 0; first < slots.Count; first++)
        {
            if (slots[first] == 0)
                continue;
            var soldier = GetSoldier(slots[first]);
            for (second = first + 1; second < slots.Count; second++)
            {
                if (IsPartner(slots[second], slots[first], soldier))
                    return true;
            }
        }
        (first, second) = (-1, -1);
        return false;
    }

    /// <summary>How many soldiers in the bag can merge with the given one.</summary>
    public int GetCanBagMergeBySoldierId(int uid) =>
        PlatformData.GetSoldierList().Count(other => IsPartner(other, uid, GetSoldier(uid)));

    private bool IsPartner(int otherUid, int uid, SoldierData soldier) =>
        otherUid != uid
        && soldier.Level < ConstValue.SoldierMaxLevel
        && Pool.TryGetValue(otherUid, out var other)
        && other.SoldierId == soldier.SoldierId
        && other.Level == soldier.Level;

    private bool AreSameKind(int uid, int otherUid, SoldierType kind) =>
        GetSoldier(uid, kind).Type == GetSoldier(otherUid, kind).Type;

    private int FindFreeHeroSlot()
    {
        foreach (var truck in HeroTruckOrder)
        {
            if (PlatformData.Heroes[truck] == 0 && !PlatformData.IsLock(truck))
                return truck;
        }
        return -1;
    }

    private int FindFreeSoldierSlot()
    {
        foreach (var truck in SoldierTruckOrder)
        {
            if (PlatformData.IsLock(truck))
                continue;
            foreach (var grid in GridOrder)
            {
                if (PlatformData.Soldiers[truck * GridCount + grid] == 0)
                    return truck * GridCount + grid;
            }
        }
        return -1;
    }
}
