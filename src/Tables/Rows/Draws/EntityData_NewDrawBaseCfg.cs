namespace RacketRoad.Tables;

/// <summary>First step of a draw: a library that a draw kind may use.</summary>
[Sheet]
public sealed record EntityData_NewDrawBaseCfg
{
    public int ID { get; init; }
    public int BaseID { get; init; }

    /// <summary>Draw count the row applies to.</summary>
    public int DrawTimes { get; init; }

    /// <summary>NewDrawLibrary rows to draw from.</summary>
    [RefersTo<EntityData_NewDrawLibraryCfg>]
    public int LibraryID { get; init; }

    /// <summary>Weight of that library.</summary>
    public int DrawLibraryWeight { get; init; }

    /// <summary>Draw kind the row applies to.</summary>
    public int DrawLibraryType { get; init; }
}
