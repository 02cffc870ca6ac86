/*
 * Shuffles by inserting the items one by one into a new list.
 */
namespace RacketRoad.Game.Shell;

/// <summary>Shuffling that leaves its source alone.</summary>
public static class ListExit
{
    public static List<T> RandomSortList<T>(IEnumerable<T> items)
    {
        List<T> shuffled = [];
        // Count + 1 lets an item also land last.
        foreach (var item in items)
            shuffled.Insert(Rng.Range(0, shuffled.Count + 1), item);
        return shuffled;
    }
}
