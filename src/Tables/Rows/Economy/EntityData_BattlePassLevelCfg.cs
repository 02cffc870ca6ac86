namespace RacketRoad.Tables;

/// <summary>One level of a battle-pass season. The server can supply these rows.</summary>
[Sheet]
public sealed record EntityData_BattlePassLevelCfg
{
    public int ID { get; init; }
    public int Season { get; init; }
    public int Level { get; init; }

    /// <summary>Experience needed.</summary>
    public int Exp { get; init; }

    /// <summary>Free rewards.</summary>
    [RefersTo<EntityData_ItemCfg>(Place = IdPlace.Pairs)]
    public IReadOnlyList<int> Award1 { get; init; } = [];

    /// <summary>Premium rewards.</summary>
    [RefersTo<EntityData_ItemCfg>(Place = IdPlace.Pairs)]
    public IReadOnlyList<int> Award2 { get; init; } = [];
    public bool IsSpecial { get; init; }
}
