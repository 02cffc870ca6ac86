namespace RacketRoad.Tables;

/// <summary>A world boss and its successive forms.</summary>
[Sheet]
public sealed record EntityData_WorldBossCfg
{
    /// <summary>Boss id.</summary>
    public int ID { get; init; }
    public int LEVEL { get; init; }

    /// <summary>Hero ids of the boss team.</summary>
    [RefersTo<EntityData_WorldBossPropertyCfg>]
    public IReadOnlyList<int> HeroID { get; init; } = [];

    /// <summary>Hit points of the boss, read by index.</summary>
    public IReadOnlyList<int> HP { get; init; } = [];

    /// <summary>Reward steps by damage dealt; each entry is a text of separated parts.</summary>
    public IReadOnlyList<string> DamageReward { get; init; } = [];
    public int DamageRewardAdd { get; init; }
}
