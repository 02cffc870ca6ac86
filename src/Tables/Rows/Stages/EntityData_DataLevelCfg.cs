namespace RacketRoad.Tables;

/// <summary>Thresholds that colour the figures of a battle report.</summary>
[Sheet]
public sealed record EntityData_DataLevelCfg
{
    public int ID { get; init; }

    /// <summary>Colour index + 1.</summary>
    public int QuestNo { get; init; }

    /// <summary>Soldier damage threshold.</summary>
    public int SoldierHarmValue { get; init; }

    /// <summary>Soldier damage-taken threshold.</summary>
    public int SoldierDefValue { get; init; }

    /// <summary>Soldier healing threshold.</summary>
    public int SoldierHealValue { get; init; }

    /// <summary>Hero damage threshold.</summary>
    public int HeroHarmValue { get; init; }

    /// <summary>Hero damage-taken threshold.</summary>
    public int HeroDefValue { get; init; }

    /// <summary>Hero healing threshold.</summary>
    public int HeroHealValue { get; init; }
}
