namespace RacketRoad.Tables;

/// <summary>One run of a resource copy: its train, strength and rewards.</summary>
[Sheet]
public sealed record EntityData_ResourceCopyStageCfg
{
    public int ID { get; init; }
    public int Stage { get; init; }

    /// <summary>Resource kind of the run.</summary>
    public int Type { get; init; }
    public int Round { get; init; }
    public int Passage { get; init; }

    /// <summary>Cash reward; shown when above 0.</summary>
    public int Gold { get; init; }

    /// <summary>Gem reward; shown when above 0.</summary>
    public int SpecialAward { get; init; }
    public int RewardHP { get; init; }
    public int BombTime { get; init; }

    /// <summary>Enemy convoy of the wave.</summary>
    [RefersTo<EntityData_TrainCarriageCfg>]
    public IReadOnlyList<int> EnemyTeam { get; init; } = [];

    /// <summary>Enemy stat factors.</summary>
    public IReadOnlyList<float> Ratio { get; init; } = [];
}
