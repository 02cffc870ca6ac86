namespace RacketRoad.Tables;

/// <summary>The figures shown on the hero page for one level of a skill group.</summary>
[Sheet]
public sealed record EntityData_SkillTipsCfg
{
    public int Id { get; init; }

    /// <summary>The Skill rows' <c>SkillGroup</c>.</summary>
    public int SkillGroup { get; init; }
    public int SkillLevel { get; init; }
    public string CoolDown { get; init; } = "";
    public string AtkSpeed { get; init; } = "";
    public string Damage { get; init; } = "";
    public string Hit { get; init; } = "";
    public string LastingDamage { get; init; } = "";
    public string AttackIncrease { get; init; } = "";
    public string AttackReduction { get; init; } = "";
    public string DamageIncrease { get; init; } = "";
    public string HpPercentDamage { get; init; } = "";
    public string SummonDamage { get; init; } = "";
    public string Defence { get; init; } = "";
    public string DefenceReduction { get; init; } = "";
    public string Recover { get; init; } = "";
    public string LastingRecover { get; init; } = "";
    public string Crit { get; init; } = "";
    public string CriticalDamage { get; init; } = "";
    public string Healed { get; init; } = "";
    public string DefenceDown { get; init; } = "";
    public string HP { get; init; } = "";
    public string MoneyUp { get; init; } = "";
    public string Shield { get; init; } = "";
    public string Atk { get; init; } = "";
    public string DamageReduction { get; init; } = "";
    public string SoldierKilled { get; init; } = "";
    public string MoneyRob { get; init; } = "";
    public string SummonNum { get; init; } = "";
    public string SummonLv { get; init; } = "";
    public string CarCommandNum { get; init; } = "";
    public string CloneNum { get; init; } = "";
    public string CloneNumIncrease { get; init; } = "";
    public string ComboNum { get; init; } = "";
    public string Duration { get; init; } = "";
    public string Probability { get; init; } = "";

    /// <summary>Names of the columns above to show, in display order; "0" skips an entry.</summary>
    [Names(Asset.Text, "EntityData_SkillTips/*")]
    public IReadOnlyList<string> WordShow { get; init; } = [];

    /// <summary>Suffix of the localisation key "UIMainHeroInfo/" of the skill-type label.</summary>
    [Names(Asset.Text, "UIMainHeroInfo/*")]
    public string SkillType { get; init; } = "";

    /// <summary>The text of the column with this name, or null when there is no such text column.</summary>
    public string? Column(string name) => typeof(EntityData_SkillTipsCfg).GetProperty(name)?.GetValue(this) as string;
}
