using System.Text.Json.Serialization;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features.Heroes.Bag;

/// <summary>What the bag keeps in the save: the order it sorts by and the tab it opens on.</summary>
public sealed class BagSave : SavePart
{
    /// <summary>The soldiers' tab, each by level.</summary>
    private const int DefaultSort = 211;

    /// <summary>The hundreds digit of the sort mode is the kind of unit that the bag opens on.</summary>
    private const int SortKindUnit = 100;

    /// <summary>The code of the bag's order (<see cref="BagOrder.Code"/>); none before the bag is first opened.</summary>
    [JsonPropertyOrder(21)]
    public int BagSort { get; set; }

    /// <summary>The order that the bag opens with: the one last chosen, turned to the kind of unit that last went there unseen.</summary>
    /// <param name="newUnitKind">The kind of the unit that went there unseen; none when all have been seen.</param>
    public int OpeningSort(int newUnitKind)
    {
        var mode = BagSort == 0 ? DefaultSort : BagSort;
        return newUnitKind > 0 ? mode % SortKindUnit + newUnitKind * SortKindUnit : mode;
    }
}
