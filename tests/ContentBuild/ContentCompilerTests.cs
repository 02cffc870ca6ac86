/*
 * Breaks one cell at a time in a temporary copy of the content, compiles the copy and checks that
 * the ContentException tells the right place and reason. A fault within one cell is expected at
 * the edited line and column, while a rule between rows may be reported under another column. The
 * other tests read the checkout's own content: the shipped file must equal a fresh compile, and
 * the skill types and skill tips must match expected values.
 */
using RacketRoad.ContentBuild;
using RacketRoad.ContentBuild.Sheets;

namespace RacketRoad.Tests.ContentBuild;

public sealed class ContentCompilerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case starts from unbroken
    /// content and Dispose deletes its folder afterwards.
    /// </summary>
    private readonly ContentCopy copy = new();

    public void Dispose() => copy.Dispose();

    /// <summary>
    /// Compared byte for byte, so a content edit that changes the compiled output fails here until
    /// the shipped file is written again.
    /// </summary>
    [Fact]
    public void The_shipped_file_is_what_the_content_compiles_to() =>
        Assert.Equal(ConfigWriter.Write(Repository.Workbook), File.ReadAllBytes(ConfigManager.ShippedPath));

    /// <summary>
    /// The message is only a fragment of the one reported. In "100001;5|123;1" the first reward is
    /// accepted and the second names item 123, which does not exist; in "100001;5|" the bar leaves
    /// an empty entry behind it.
    /// </summary>
    [Theory]
    [InlineData("tables/Buff", "Chance", "often", "often")]
    [InlineData("tables/Buff", "Chance", "0", "above 0")]
    [InlineData("tables/Buff", "EffectId", "77", "Effect has no row 77")]
    [InlineData("tables/Buff", "Id", "1001", "same value")]
    [InlineData("tables/Car", "Like", "5", "no earlier row")]
    [InlineData("tables/Soldier", "ActiveSkills", "10051", "two entries")]
    [InlineData("tables/ArenaLevel", "Rewards", "100001;5|123;1", "Item has no row 123")]
    [InlineData("tables/ArenaLevel", "Rewards", "100001;5|", "empty entry")]
    [InlineData("design/Area", "Front", "1002;1018", "Soldier has no row 1018")]
    [InlineData("design/Curve", "Stage", "1", "greater")]
    [InlineData("design/Area", "NameKey", "Area/Nowhere", "no text named Area/Nowhere")]
    [InlineData("tables/Skill", "Icon", "skill_icon_nothing", "no sprite named skill_icon_nothing")]
    [InlineData("tables/BadgeType", "Icon", "badge_nothing", "no sprite named badge_nothing_0")]
    public void A_bad_cell_fails_the_build_with_its_file_line_and_column(
        string sheet,
        string column,
        string cell,
        string message
    )
    {
        // Lines count from 1 and the first holds the column names, so this is the second line
        // below them, at index 2 of the array that Write edits.
        const int Line = 3;
        copy.Write(sheet, column, cell, _ => Line - 1);

        // Only the first problem is read: the edit may set off others after it, but none may be
        // reported ahead of it.
        var problem = Assert.Throws<ContentException>(() => ContentCompiler.Compile(copy.Folder)).Problems[0];

        Assert.Equal((copy.PathOf(sheet), Line, column), (problem.Origin.File, problem.Origin.Line, problem.Column));
        Assert.Contains(message, problem.Message);
    }

    /// <summary>The union coin's name and icon, told on its own row of the item sheet.</summary>
    [Theory]
    [InlineData("Desc", "Item/100010_Dsec", "there is no text named Item/100010_Dsec")]
    [InlineData("Icon", "ItemIcon_UnionCion", "there is no sprite named ItemIcon_UnionCion")]
    public void A_misspelt_text_key_or_sprite_fails_the_build_at_its_row(string column, string cell, string message)
    {
        const string UnionCoin = "100010";
        // The returned line counts from 1, as the origin of a problem does, so the two can be
        // compared directly.
        var line = copy.WriteInRow("tables/Item", UnionCoin, column, cell);

        // Exactly one problem is allowed, so a bad name must not set off further reports
        // elsewhere.
        var problem = Assert.Single(
            Assert.Throws<ContentException>(() => ContentCompiler.Compile(copy.Folder)).Problems
        );

        Assert.Equal(
            (copy.PathOf("tables/Item"), line, UnionCoin, column, message),
            (problem.Origin.File, problem.Origin.Line, problem.Origin.Key, problem.Column, problem.Message)
        );
    }

    /// <summary>Rules that tie rows together: the fault is reported where it is told, not always on the edited row.</summary>
    [Theory]
    [InlineData("tables/Constant", "146", "NumValue", "7", "NumValue", "some laps only")]
    [InlineData("tables/Shop", "3002", "PriceType", "200001", "PriceType", "two real-money packs")]
    [InlineData("tables/Shop", "2003", "Name", "1300", "Name", "in that order")]
    [InlineData("tables/Skill", "1040122", "UnlockStar", "1", "Skill", "belongs only to the level")]
    [InlineData("tables/Skill", "10171", "SkillType", "4", "SkillType", "casts a skill of this type: Revenge")]
    [InlineData("tables/Skill", "10141", "SkillType", "17", "SkillType", "a passive of this type: DeadPsv")]
    [InlineData("tables/Soldier", "1013", "ActiveSkills", "10131;0", "SkillType", "casts a skill of this type: Summon")]
    [InlineData("tables/Item", "720001", "ExtValue", "61;1|63;3", "ExtValue", "two draw pools")]
    [InlineData("tables/Hero", "10301", "IsOnline", "false", "NumValue", "online hero")]
    [InlineData("tables/ArenaLevel", "1", "CupNum", "100", "CupNum", "where every player starts")]
    [InlineData("tables/WorldBossReward", "5", "Rank", "12;50", "Rank", "starts one past")]
    [InlineData("tables/Constant", "84", "NumValues", "3001;3002", "NumValues", "charge the full price")]
    [InlineData("tables/Constant", "36", "StrValues", "30007:0;30071:40", "StrValues", "Award has no row 30071")]
    [InlineData("tables/Constant", "90", "StrValues", "1005:3:50;1018:3:50", "StrValues", "Soldier has no row 1018")]
    [InlineData("tables/Item", "720002", "ExtValue", "61;3", "ExtValue", "two draw pools")]
    [InlineData(
        "tables/Constant",
        "76",
        "StrValues",
        "0:1001:2:100;0:1018:2:100",
        "StrValues",
        "Soldier has no row 1018"
    )]
    [InlineData("tables/Shop", "10001", "Item", "702;3|799;1|2;0", "Item", "NewDrawPool has no row 799")]
    [InlineData("tables/Skill", "10132", "ExtValue", "SummonId;4999", "ExtValue", "Soldier has no row 4999")]
    [InlineData("tables/Skill", "1040111", "ExtValue", "SummonId;5999", "ExtValue", "Summon has no row 5999")]
    [InlineData("tables/Luckywheel", "1", "Rewards", "610402;1;15|123456;1;1", "Rewards", "Item has no row 123456")]
    public void A_broken_rule_between_rows_fails_the_build(
        string sheet,
        string key,
        string column,
        string cell,
        string reportedColumn,
        string message
    )
    {
        // The row is found by its key and a comma, so key 1 does not match row 10. An unknown key
        // or column gives index -1 and throws here, so a mistyped case cannot pass. The cell
        // itself must hold no comma, because Write splits lines at commas.
        copy.WriteInRow(sheet, key, column, cell);

        var problems = Assert.Throws<ContentException>(() => ContentCompiler.Compile(copy.Folder)).Problems;

        // One edit may break several rules, so any problem may match, but column and message must
        // belong to the same one. Setting UnlockStar on skill 1040122, for example, is reported
        // under the column Skill.
        Assert.Contains(problems, problem => problem.Column == reportedColumn && problem.Message.Contains(message));
    }

    [Fact]
    public void Every_skill_type_that_is_cast_or_triggered_belongs_to_a_unit()
    {
        var tables = ConfigManager.Shipped;
        // Soldiers and heroes count with active and passive skills, summons with active ones only.
        // Ids of 0 are dropped before the lookup in Skill.
        var owned = tables
            .Soldier.Rows.SelectMany(unit => unit.ActiveSkills.Concat(unit.PassiveSkills))
            .Concat(tables.Hero.Rows.SelectMany(unit => unit.ActiveSkills.Concat(unit.PassiveSkills)))
            .Concat(tables.Summon.Rows.SelectMany(unit => unit.ActiveSkills))
            .Where(id => id != 0)
            .Select(id => (SkillTypes)tables.Skill[id].SkillType);
        // Keep these in ascending order of enum value, because the comparison below is by sequence
        // and Enum.GetValues returns them that way.
        SkillTypes[] neverCast =
        [
            SkillTypes.None,
            SkillTypes.Melee,
            SkillTypes.Catch,
            SkillTypes.Helecopter,
            SkillTypes.RectAOE,
        ];

        // This fails both ways: when a new type has no unit that owns it, and when a type listed
        // above gains one and should leave the list.
        Assert.Equal(neverCast, Enum.GetValues<SkillTypes>().Except(owned));
    }

    /// <summary>
    /// Single also fails the case if a skill has no tip or more than one, so an empty text means a
    /// tip that is there and shows no cool-down.
    /// </summary>
    [Theory]
    [InlineData(10051, "12s")]
    [InlineData(10111, "")]
    [InlineData(10151, "")]
    public void A_skill_tip_shows_the_cool_down_but_none_for_a_skill_cast_once_a_battle(int skill, string shown) =>
        Assert.Equal(shown, ConfigManager.Shipped.SkillTips.Rows.Single(tip => tip.Id == skill).CoolDown);
}
