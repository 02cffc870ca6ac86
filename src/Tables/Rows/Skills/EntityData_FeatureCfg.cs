using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>A special ability set on a battle unit.</summary>
[Sheet]
public sealed record EntityData_FeatureCfg
{
    public int ID { get; init; }
    public int FeatureGroup { get; init; }
    public int FeatureLevel { get; init; }

    /// <summary>Feature kind; decides what the feature adds to the entity.</summary>
    public int FeatureType { get; init; }

    /// <summary>Amount of the feature.</summary>
    public float FeatureOutput { get; init; }
    public int Buffs { get; init; }

    /// <summary>Skill used by the combination feature.</summary>
    [RefersTo<EntityData_SkillCfg>]
    public int Skills { get; init; }
    public float Chance { get; init; }
    public int SelfBuffs { get; init; }

    /// <summary>Attribute id to amount, scaled by <c>FeatureOutput</c>.</summary>
    public IReadOnlyDictionary<int, float> TempSelfAttrs { get; init; } = ImmutableDictionary<int, float>.Empty;

    /// <summary>Named extra numbers; name looked up: "CarLimit".</summary>
    public IReadOnlyDictionary<string, float> ExtValue { get; init; } = ImmutableDictionary<string, float>.Empty;
}
