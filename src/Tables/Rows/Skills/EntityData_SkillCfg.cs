using System.Collections.Immutable;

namespace RacketRoad.Tables;

/// <summary>One level of a skill or attack: targeting, damage shape, buffs and effects.</summary>
[Sheet]
public sealed record EntityData_SkillCfg
{
    /// <summary>Skill id, as listed in the units' skill columns.</summary>
    public int Id { get; init; }

    /// <summary>Skill number; picks a unit's primary skill (a row whose <c>Id</c> is 0 counts as number 999).</summary>
    public int SkillNo { get; init; }

    /// <summary>Group of the skill's rows; links to the SkillTips rows of the same group.</summary>
    public int SkillGroup { get; init; }

    /// <summary>Level shown on the skill panel.</summary>
    public int LevelUI { get; init; }

    /// <summary>Star level from which the skill works; below it the skill is switched off for the unit.</summary>
    public int UnlockStar { get; init; }

    /// <summary>Localisation key of the name.</summary>
    [Names(Asset.Text)]
    public string NameId { get; init; } = "";

    /// <summary>Localisation key of the description.</summary>
    [Names(Asset.Text)]
    public string Desc { get; init; } = "";

    /// <summary>Sprite name of the icon.</summary>
    [Names(Asset.Sprite)]
    public string Icon { get; init; } = "";

    /// <summary>The skill is shown on the unit's panel.</summary>
    public bool UI { get; init; }

    /// <summary>
    /// Skill kind; decides which cast routine runs (kind 23 gives the cash-drop bonus of <c>ExtValue</c>).
    /// </summary>
    public int SkillType { get; init; }

    /// <summary>Animator state played for the cast.</summary>
    public string AnimState { get; init; } = "";
    public int Category { get; init; }

    /// <summary>Number of chained targets.</summary>
    public int CaromTimes { get; init; }

    /// <summary>Attack speed.</summary>
    public float AtkSpeed { get; init; }

    /// <summary>Cool-down before the first cast.</summary>
    public float InitCd { get; init; }

    /// <summary>Cool-down between casts.</summary>
    public float Cd { get; init; }

    /// <summary>Range within which the skill is cast.</summary>
    public float ReleaseDistance { get; init; }
    public IReadOnlyDictionary<string, int> AtkSequence { get; init; } = ImmutableDictionary<string, int>.Empty;

    /// <summary>Targets per cast.</summary>
    public int TargetCount { get; init; }
    public int CarLimit { get; init; }
    public int CheckBuff { get; init; }

    /// <summary>Order in which targets are picked.</summary>
    public int Sort { get; init; }

    /// <summary>Shape kind of the damage area.</summary>
    public int DamageRangeType { get; init; }
    public int DamageType { get; init; }
    public int DamageAttrsType { get; init; }

    /// <summary>Radius of the damage area.</summary>
    public float Radius { get; init; }
    public float Angle { get; init; }

    /// <summary>Spread kind of the damage.</summary>
    public int SkillDiversion { get; init; }

    /// <summary>Power factor of the skill.</summary>
    public float SkillOutput { get; init; }

    /// <summary>Duration of timed skills (morph, command, duplicate).</summary>
    public float Time { get; init; }

    /// <summary>Attribute id to amount, given by aura and preparation skills.</summary>
    public IReadOnlyDictionary<int, float> Attrs { get; init; } = ImmutableDictionary<int, float>.Empty;

    /// <summary>Heroes that the skill picks as its targets, first of all.</summary>
    [RefersTo<EntityData_HeroCfg>]
    public IReadOnlyList<int> HeroIds { get; init; } = [];

    /// <summary>Soldier ids that aura and preparation skills affect.</summary>
    [RefersTo<EntityData_SoldierCfg>]
    public IReadOnlyList<int> SoldierIds { get; init; } = [];

    /// <summary>Named extra numbers, such as "SummonId" or "Width"; a missing name turns its behaviour off.</summary>
    [RefersTo<EntityData_EffectCfg>("CastEffect", "MissileEffect", "BounceMissileEffectID")]
    [RefersTo<EntityData_SkillCfg>("attackSkill", "originattack", "TriggerSkillId")]
    [RefersTo<EntityData_BuffCfg>("PreBuff", "TempAttackBuff", "TriggerBuffCheck")]
    [RefersTo<EntityData_AOERangeCfg>("AtkArea")]
    [RefersTo<EntityData_SoldierCfg>("SummonId", When = nameof(SkillType), Is = (int)SkillTypes.Summon)]
    [RefersTo<EntityData_SummonCfg>("SummonId", Unless = nameof(SkillType), Is = (int)SkillTypes.Summon)]
    public IReadOnlyDictionary<string, float> ExtValue { get; init; } = ImmutableDictionary<string, float>.Empty;

    /// <summary>Buff ids applied to the targets.</summary>
    [RefersTo<EntityData_BuffCfg>]
    public IReadOnlyList<int> Buffs { get; init; } = [];

    /// <summary>Chance that a passive skill triggers.</summary>
    public float Chance { get; init; }

    /// <summary>Buff id applied to the caster.</summary>
    [RefersTo<EntityData_BuffCfg>]
    public int SelfBuffs { get; init; }

    /// <summary>Attribute id to amount, given to the caster for a while.</summary>
    public IReadOnlyDictionary<int, float> TempSelfAttrs { get; init; } = ImmutableDictionary<int, float>.Empty;

    /// <summary>Positions filled for the cast; used when above 0.</summary>
    public int SkillActPos { get; init; }

    /// <summary>Effect id played in the direction of the cast.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int DirEffect { get; init; }

    /// <summary>Effect id played at the cast.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int CastEffect { get; init; }

    /// <summary>Effect id at the left hand.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int CastEffectLefthand { get; init; }

    /// <summary>Effect id at the right hand.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int CastEffectRighthand { get; init; }

    /// <summary>Effect id of the projectile; none below 1.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int MissileEffect { get; init; }

    /// <summary>Effect id kept while the cast lasts.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int ContinuousEffect { get; init; }

    /// <summary>Projectile speed.</summary>
    public float MissileSpeed { get; init; }

    /// <summary>Effect id played on the hit; none below 1.</summary>
    [RefersTo<EntityData_EffectCfg>]
    public int HitEffect { get; init; }
    public int CastSound { get; init; }
    public int HitSound { get; init; }

    /// <summary>Truck animation played when the damage lands.</summary>
    public string CarAnim { get; init; } = "";
}
