namespace RacketRoad.Tables;

/// <summary>Where the ids stand in a cell that refers to another sheet.</summary>
public enum IdPlace
{
    /// <summary>The number, each number of the list, or each key of the dictionary.</summary>
    Cell,

    /// <summary>The keys of the dictionary's entries whose value is not 0; an entry of 0 is a setting, not an id.</summary>
    KeysOfCounts,

    /// <summary>The first number of the list only.</summary>
    First,

    /// <summary>A list of id, count, id, count…: the numbers at even places.</summary>
    Pairs,

    /// <summary>A text "id;…|id;…": the first number of each entry.</summary>
    Entries,

    /// <summary>A list of texts "a:b:…": the field at <see cref="ReferenceAttribute.Field"/> of each.</summary>
    Fields,
}
