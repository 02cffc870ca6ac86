namespace RacketRoad.Tables;

/// <summary>A card of the energy chest.</summary>
[Sheet]
public sealed record EntityData_DrawGroupCfg
{
    public int ID { get; init; }

    /// <summary>Group of the row.</summary>
    public int GroupID { get; init; }

    /// <summary>Soldier id given.</summary>
    public int CardID { get; init; }
    public int UnlockStage { get; init; }

    /// <summary>Level of the soldier given.</summary>
    public int Level { get; init; }

    /// <summary>Weight of the row in its group.</summary>
    public int Weight { get; init; }
    public int Price { get; init; }
}
