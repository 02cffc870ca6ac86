using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A game constant, in whichever form its reader needs.</summary>
[Sheet]
public sealed record EntityData_ConstantCfg
{
    public int ID { get; init; }
    public string KeyName { get; init; } = "";
    public float NumValue { get; init; }
    public string StrValue { get; init; } = "";

    /// <summary>The honour of a draw starts with the medal's item.</summary>
    [RefersTo<EntityData_ItemCfg>(When = nameof(ID), Is = (int)ConstKey.PrestigeMedalsEachTime, Place = IdPlace.First)]
    public IReadOnlyList<int> NumValues { get; init; } = [];

    /// <summary>
    /// Entries of fields split at ":". The daily jobs' chests start each with an award, the bar's box and the
    /// subscription's daily pay with an item; the fixed soldiers of the first box give the soldier second, of the later
    /// boxes first.
    /// </summary>
    [RefersTo<EntityData_AwardCfg>(When = nameof(ID), Is = (int)ConstKey.DailyBox30, Place = IdPlace.Fields)]
    [RefersTo<EntityData_AwardCfg>(When = nameof(ID), Is = (int)ConstKey.DailyBox60, Place = IdPlace.Fields)]
    [RefersTo<EntityData_AwardCfg>(When = nameof(ID), Is = (int)ConstKey.DailyBox100, Place = IdPlace.Fields)]
    [RefersTo<EntityData_ItemCfg>(When = nameof(ID), Is = (int)ConstKey.BoxReward, Place = IdPlace.Fields)]
    [RefersTo<EntityData_ItemCfg>(When = nameof(ID), Is = (int)ConstKey.VIPGems, Place = IdPlace.Fields)]
    [RefersTo<EntityData_ItemCfg>(When = nameof(ID), Is = (int)ConstKey.VIPCash, Place = IdPlace.Fields)]
    [RefersTo<EntityData_SoldierCfg>(
        When = nameof(ID),
        Is = (int)ConstKey.SpecialSoldierBox,
        Place = IdPlace.Fields,
        Field = 1
    )]
    [RefersTo<EntityData_SoldierCfg>(When = nameof(ID), Is = (int)ConstKey.SpecialSoldierBoxN1, Place = IdPlace.Fields)]
    public IReadOnlyList<string> StrValues { get; init; } = [];
    public IReadOnlyDictionary<int, int> MapValues { get; init; } = ImmutableDictionary<int, int>.Empty;
}
