namespace RacketRoad.Tables;

/// <summary>A card-flip event. The server can supply these rows.</summary>
[Sheet]
public sealed record EntityData_CardMasterCfg
{
    public int ID { get; init; }

    /// <summary>Start, Unix seconds.</summary>
    public int StartTime { get; init; }

    /// <summary>End, Unix seconds.</summary>
    public int EndTime { get; init; }

    [RefersTo<EntityData_AwardCfg>]
    public IReadOnlyList<int> Rewards { get; init; } = [];

    [RefersTo<EntityData_HeroCfg>]
    public IReadOnlyList<int> HeroReward { get; init; } = [];
    public int FirstDrawPrice { get; init; }
    public int SingleDrawPrice { get; init; }
    public int Rewardtimelimit { get; init; }

    /// <summary>Entries ended by "|".</summary>
    public string UltReward { get; init; } = "";
}
