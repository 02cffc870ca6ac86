/*
 * Describes one enemy as plain data: identity, three lists of skill numbers and combat figures,
 * all settable only while the object is being initialised.
 */
namespace RacketRoad.Tables;

/// <summary>A stand-alone enemy unit.</summary>
[Sheet(InFile = false)]
public sealed record EntityData_EnemyCfg
{
    public int ID { get; init; }
    public string Name { get; init; } = "";
    public string Model { get; init; } = "";
    public int Quality { get; init; }
    public bool IsOnline { get; init; }
    public string Desc { get; init; } = "";
    /// <summary>
    /// Omitted skill lists stay empty rather than null, so they can be enumerated directly. Unlike
    /// the hero row's lists, these declare no RefersTo link to Skill rows.
    /// </summary>
    public IReadOnlyList<int> AttackSkill { get; init; } = [];
    public IReadOnlyList<int> ActiveSkills { get; init; } = [];
    public IReadOnlyList<int> PassiveSkills { get; init; } = [];
    public int Number { get; init; }
    public float Hp { get; init; }
    public float Atk { get; init; }
    public float Def { get; init; }
    public float Dodge { get; init; }
    public float Hit { get; init; }
    public float AntiCrit { get; init; }
    public float Critic { get; init; }
    public float CriticRate { get; init; }
    public float MoveSpeed { get; init; }
    public int LevelUp { get; init; }
}
