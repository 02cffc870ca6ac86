using RacketRoad.ContentBuild;
using RacketRoad.ContentBuild.Sheets;

namespace RacketRoad.Tests.ContentBuild;

public sealed class ContentCompilerTests : IDisposable
{
    private readonly DirectoryInfo copy = Directory.CreateTempSubdirectory();

    public void Dispose() => copy.Delete(recursive: true);

    [Fact]
    public void The_shipped_file_is_what_the_content_compiles_to() =>
        Assert.Equal(ConfigWriter.Write(Repository.Workbook), File.ReadAllBytes(ConfigManager.ShippedPath));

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
    public void A_bad_cell_fails_the_build_with_its_file_line_and_column(
        string sheet,
        string column,
        string cell,
        string message
    )
    {
        const int Line = 3;
        var file = CopyContentAndFind(sheet);
        var lines = File.ReadAllLines(file);
        var cells = lines[Line - 1].Split(',');
        cells[Array.IndexOf(lines[0].Split(','), column)] = cell;
        lines[Line - 1] = string.Join(',', cells);
        File.WriteAllLines(file, lines);

        var problem = Assert.Throws<ContentException>(() => ContentCompiler.Compile(copy.FullName)).Problems[0];

        Assert.Equal((file, Line, column), (problem.Origin.File, problem.Origin.Line, problem.Column));
        Assert.Contains(message, problem.Message);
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
    public void A_broken_rule_between_rows_fails_the_build(
        string sheet,
        string key,
        string column,
        string cell,
        string reportedColumn,
        string message
    )
    {
        var file = CopyContentAndFind(sheet);
        var lines = File.ReadAllLines(file);
        var line = Array.FindIndex(lines, text => text.StartsWith(key + ','));
        var cells = lines[line].Split(',');
        cells[Array.IndexOf(lines[0].Split(','), column)] = cell;
        lines[line] = string.Join(',', cells);
        File.WriteAllLines(file, lines);

        var problems = Assert.Throws<ContentException>(() => ContentCompiler.Compile(copy.FullName)).Problems;

        Assert.Contains(problems, problem => problem.Column == reportedColumn && problem.Message.Contains(message));
    }

    [Fact]
    public void Every_skill_type_that_is_cast_or_triggered_belongs_to_a_unit()
    {
        var tables = ConfigManager.Shipped;
        var owned = tables
            .Soldier.Rows.SelectMany(unit => unit.ActiveSkills.Concat(unit.PassiveSkills))
            .Concat(tables.Hero.Rows.SelectMany(unit => unit.ActiveSkills.Concat(unit.PassiveSkills)))
            .Concat(tables.Summon.Rows.SelectMany(unit => unit.ActiveSkills))
            .Where(id => id != 0)
            .Select(id => (SkillTypes)tables.Skill[id].SkillType);
        SkillTypes[] neverCast =
        [
            SkillTypes.None,
            SkillTypes.Melee,
            SkillTypes.Catch,
            SkillTypes.Helecopter,
            SkillTypes.RectAOE,
        ];

        Assert.Equal(neverCast, Enum.GetValues<SkillTypes>().Except(owned));
    }

    [Theory]
    [InlineData(10051, "12s")]
    [InlineData(10111, "")]
    [InlineData(10151, "")]
    public void A_skill_tip_shows_the_cool_down_but_none_for_a_skill_cast_once_a_battle(int skill, string shown) =>
        Assert.Equal(shown, ConfigManager.Shipped.SkillTips.Rows.Single(tip => tip.Id == skill).CoolDown);

    private string CopyContentAndFind(string sheet)
    {
        foreach (var folder in (string[])["tables", "design"])
        foreach (var file in new DirectoryInfo(Path.Combine(Repository.Content, folder)).GetFiles())
            file.CopyTo(Path.Combine(copy.CreateSubdirectory(folder).FullName, file.Name));
        return Path.GetFullPath(Path.Combine(copy.FullName, sheet + ".csv"));
    }
}
