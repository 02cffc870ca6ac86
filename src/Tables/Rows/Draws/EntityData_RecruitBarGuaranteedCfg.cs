namespace RacketRoad.Tables;

/// <summary>A guaranteed special soldier of the tavern ten-draw.</summary>
[Sheet]
public sealed record EntityData_RecruitBarGuaranteedCfg
{
    public int ID { get; init; }

    /// <summary>Tavern slot; the tavern files the rows by it.</summary>
    public int PosNum { get; init; }
    public int UnlockLvl { get; init; }

    /// <summary>Draws after which the special soldier is guaranteed.</summary>
    public int GuaranteedNum { get; init; }

    [RefersTo<EntityData_NewDrawLibraryCfg>]
    public int LibraryID { get; init; }
    public int DrawLibraryWeight { get; init; }
}
