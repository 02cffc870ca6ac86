namespace RacketRoad.Tables;

/// <summary>Second step of a draw: a pool of a library.</summary>
[Sheet]
public sealed record EntityData_NewDrawLibraryCfg
{
    public int ID { get; init; }

    /// <summary>Library the row belongs to.</summary>
    public int LibraryID { get; init; }

    /// <summary>NewDrawPool rows to draw from.</summary>
    public int DrawPoolID { get; init; }

    /// <summary>Weight of that pool.</summary>
    public int DrawPoolWeight { get; init; }
}
