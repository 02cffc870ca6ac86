/*
 * Turns each skill row that is flagged for the interface and belongs to a group into one tip row
 * with the same id. Tip sorts the skill's numbers into text columns, Shown formats each or leaves
 * it blank, and the names of the filled columns then go into WordShow.
 */
namespace RacketRoad.ContentBuild.Rules;

/// <summary>Derives the figures of the skill tips from the skills themselves, so that the two cannot disagree.</summary>
public sealed class SkillTipRules(GameDesign design)
{
    private const int PassiveCategory = 3;
    private const int AttackBonusStat = 5;

    /// <summary>A cool-down this long means the skill fires once a battle, so none is shown.</summary>
    private const float OnceABattle = 999;

    public void AddTo(Workbook workbook) =>
        workbook.Derive(design.Written.Skill.Rows.Where(skill => skill.UI && skill.SkillGroup != 0).Select(Tip));

    private static EntityData_SkillTipsCfg Tip(EntityData_SkillCfg skill)
    {
        var type = (SkillTypes)skill.SkillType;
        var tip = new EntityData_SkillTipsCfg
        {
            Id = skill.Id,
            SkillGroup = skill.SkillGroup,
            SkillLevel = skill.LevelUI,
            SkillType = skill.Category == PassiveCategory ? "PassiveSkill" : "ActiveSkill",
            CoolDown = Shown(skill.Cd >= OnceABattle ? 0 : skill.Cd, "0.#s"),
            Duration = Shown(skill.Time, "0.#s"),
            Damage = Shown(type == SkillTypes.Heal ? 0 : skill.SkillOutput, "0%"),
            Healed = Shown(type == SkillTypes.Heal ? skill.SkillOutput : 0, "0%"),
            AttackIncrease = Shown(skill.Attrs.GetValueOrDefault(AttackBonusStat), "+0%"),
            MoneyUp = Shown(skill.ExtValue.GetValueOrDefault("ExtCash"), "+0"),
            SummonNum = Shown(skill.ExtValue.GetValueOrDefault("SummonNo"), "0"),
            CarCommandNum = Shown(skill.ExtValue.GetValueOrDefault("CarCommandNum"), "0"),
            CloneNum = Shown(type == SkillTypes.Duplicate ? skill.TargetCount : 0, "0"),
            Probability = Shown(skill.Chance < 1 ? skill.Chance : 0, "0%"),
        };
        // SkillType is left out because every tip has one. The query reads the tip as built above,
        // before WordShow is set on the copy.
        var filled = Column
            .AllOf(tip.GetType())
            .Select(column => column.Name)
            .Where(name => name != nameof(tip.SkillType) && !string.IsNullOrEmpty(tip.Column(name)));
        return tip with { WordShow = [.. filled] };
    }

    /// <summary>
    /// Zero gives an empty text, which keeps the column out of WordShow. Percent formats multiply
    /// by 100, so 1.5 reads 150%, and the invariant culture keeps the decimal point the same on
    /// every machine.
    /// </summary>
    private static string Shown(float figure, string format) =>
        figure == 0 ? "" : figure.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
}
