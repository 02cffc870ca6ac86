using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data.Save;

/// <summary>
/// Mends values that no build writes, as a damaged or edited save may hold: a stage below the first, a negative
/// count, a unit below level 1 or a soldier above the highest level. Each becomes the nearest value the game can
/// hold.
/// </summary>
public static class SaveRepair
{
    private const int FirstStage = 1;
    private const int FirstLevel = 1;

    /// <summary>Mends the record in place.</summary>
    /// <returns>What was mended, a line each, for the log; empty when all was in range.</returns>
    public static List<string> Mend(SaveData record)
    {
        List<string> mended = [];
        if (record.Level < FirstStage)
        {
            mended.Add($"stage {record.Level} became {FirstStage}");
            record.Level = FirstStage;
        }
        foreach (var (key, item) in record.ItemList.Where(item => item.Value.Cnt < 0).ToList())
        {
            mended.Add($"{item.Cnt} of item {item.Id} became 0");
            record.ItemList[key] = item with { Cnt = 0 };
        }
        foreach (var (uid, unit) in record.AllGetUnits.ToList())
        {
            var sound = Mended(unit);
            if (sound == unit)
                continue;
            mended.Add(
                $"unit {uid} ({unit.SoldierId}) at level {unit.Level}, star {unit.StarLevel}, "
                    + $"{unit.FragmentCount} copies became level {sound.Level}, star {sound.StarLevel}, "
                    + $"{sound.FragmentCount} copies"
            );
            record.AllGetUnits[uid] = sound;
        }
        return mended;
    }

    private static SoldierData Mended(SoldierData unit) =>
        unit with
        {
            Level = unit.IsHero
                ? Math.Max(unit.Level, FirstLevel)
                : Math.Clamp(unit.Level, FirstLevel, ConstValue.SoldierMaxLevel),
            StarLevel = Math.Max(unit.StarLevel, 0),
            FragmentCount = Math.Max(unit.FragmentCount, 0),
        };
}
