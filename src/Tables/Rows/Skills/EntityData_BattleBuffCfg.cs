namespace RacketRoad.Tables;

/// <summary>The buff that a hero shows on soldiers on the merge board.</summary>
[Sheet]
public sealed record EntityData_BattleBuffCfg
{
    /// <summary>The hero's <c>BuffId</c>.</summary>
    public int ID { get; init; }

    /// <summary>Buff kind.</summary>
    public int Type { get; init; }

    /// <summary>Soldier ids that receive it.</summary>
    [RefersTo<EntityData_SoldierCfg>]
    public IReadOnlyList<int> SoldierId { get; init; } = [];

    /// <summary>Effect id played on them.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int EffectId { get; init; }
}
