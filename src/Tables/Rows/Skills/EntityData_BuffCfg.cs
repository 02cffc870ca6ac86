using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A timed effect on a unit.</summary>
[Sheet]
public record EntityData_BuffCfg
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Desc { get; init; } = "";

    /// <summary>Buff kind, matched against other buffs' <c>RistBuffTypes</c>.</summary>
    public int BuffType { get; init; }
    public int GroupId { get; init; }
    public bool IsDebuff { get; init; }

    /// <summary>Seconds the buff lasts.</summary>
    public float Duration { get; init; }

    /// <summary>Ticks of a damage-over-time buff.</summary>
    public int CaromTimes { get; init; }

    /// <summary>Power factor.</summary>
    public float SkillOutput { get; init; }

    /// <summary>Chance that the buff takes hold.</summary>
    public float Chance { get; init; }
    public float IntervalTime { get; init; }

    /// <summary>Attribute id to amount while the buff lasts.</summary>
    public IReadOnlyDictionary<int, float> Attrs { get; init; } = ImmutableDictionary<int, float>.Empty;

    /// <summary>How many times the buff can stack.</summary>
    public int MaxOverlays { get; init; }

    /// <summary>Buff kinds that this buff resists.</summary>
    public IReadOnlyList<int> RistBuffTypes { get; init; } = [];

    /// <summary>Named extra numbers; names looked up: "TriggerTargetType", "BuffSwitch", "DieType".</summary>
    [RefersTo<EntityData_BuffCfg>("BuffSwitch")]
    public IReadOnlyDictionary<string, float> ExtValue { get; init; } = ImmutableDictionary<string, float>.Empty;

    /// <summary>Effect id shown while the buff lasts; none below 1.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int EffectId { get; init; }
}
