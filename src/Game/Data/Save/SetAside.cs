namespace RacketRoad.Game.Data.Save;

/// <summary>
/// The units and items of a save that the tables of this build do not have, as when an update took their rows away.
/// The game plays without them, and every write puts them back where they were, so that the stored record keeps
/// them for a build that knows them again.
/// </summary>
public sealed class SetAside
{
    private readonly Dictionary<int, SoldierData> units = [];
    private readonly Dictionary<int, KCSaveState> items = [];
    private readonly List<Seat> seats = [];

    // What the write in progress put back, to be taken out again once it is written.
    private readonly List<int> unitsPutBack = [];
    private readonly List<int> itemsPutBack = [];
    private readonly List<Seat> seatsPutBack = [];

    /// <summary>A slot of a board that held a unit set aside.</summary>
    private readonly record struct Seat(bool IsSecondFormation, bool IsHero, int Index, int Uid);

    /// <summary>Units and items, together.</summary>
    public int Count => units.Count + items.Count;

    /// <summary>The units set aside, by uid.</summary>
    public IReadOnlyDictionary<int, SoldierData> Units => units;

    /// <summary>The items set aside, by their key in the inventory.</summary>
    public IReadOnlyDictionary<int, KCSaveState> Items => items;

    /// <summary>Takes out of the record every unit and item that the tables do not have, and frees their slots.</summary>
    public static SetAside Take(SaveData record, Predicate<SoldierData> isKnownUnit, Predicate<int> isKnownItem)
    {
        var taken = new SetAside();
        foreach (var (uid, unit) in record.AllGetUnits.Where(unit => !isKnownUnit(unit.Value)).ToList())
        {
            taken.units[uid] = unit;
            record.AllGetUnits.Remove(uid);
        }
        foreach (var (key, item) in record.ItemList.Where(item => !isKnownItem(item.Value.Id)).ToList())
        {
            taken.items[key] = item;
            record.ItemList.Remove(key);
        }
        foreach (var isSecond in (bool[])[false, true])
        {
            foreach (var isHero in (bool[])[true, false])
            {
                var slots = Slots(record, isSecond, isHero);
                for (var index = 0; index < slots.Count; index++)
                {
                    if (!taken.units.ContainsKey(slots[index]))
                        continue;
                    taken.seats.Add(new Seat(isSecond, isHero, index, slots[index]));
                    slots[index] = 0;
                }
            }
        }
        return taken;
    }

    /// <summary>Whether a uid belongs to a unit set aside, and so may not be given to another.</summary>
    public bool HoldsUid(int uid) => units.ContainsKey(uid);

    /// <summary>
    /// The record's text, with what was set aside back in it: a unit in the pool and on its slot unless another unit
    /// stands there now, an item in the inventory. The record itself is left as it was.
    /// </summary>
    public string Write(SaveData record)
    {
        if (Count == 0)
            return SaveJson.Write(record);
        PutBack(record);
        try
        {
            return SaveJson.Write(record);
        }
        finally
        {
            TakeOut(record);
        }
    }

    private static List<int> Slots(SaveData record, bool isSecond, bool isHero)
    {
        var formation = isSecond ? record.SecondFormation : record.FirstFormation;
        return isHero ? formation.HeroList : formation.SoldierList;
    }

    private void PutBack(SaveData record)
    {
        foreach (var (uid, unit) in units)
        {
            if (record.AllGetUnits.TryAdd(uid, unit))
                unitsPutBack.Add(uid);
        }
        foreach (var (key, item) in items)
        {
            if (record.ItemList.TryAdd(key, item))
                itemsPutBack.Add(key);
        }
        foreach (var seat in seats)
        {
            var slots = Slots(record, seat.IsSecondFormation, seat.IsHero);
            if (seat.Index >= slots.Count || slots[seat.Index] != 0 || slots.Contains(seat.Uid))
                continue;
            slots[seat.Index] = seat.Uid;
            seatsPutBack.Add(seat);
        }
    }

    private void TakeOut(SaveData record)
    {
        foreach (var uid in unitsPutBack)
            record.AllGetUnits.Remove(uid);
        foreach (var key in itemsPutBack)
            record.ItemList.Remove(key);
        foreach (var seat in seatsPutBack)
            Slots(record, seat.IsSecondFormation, seat.IsHero)[seat.Index] = 0;
        unitsPutBack.Clear();
        itemsPutBack.Clear();
        seatsPutBack.Clear();
    }
}
