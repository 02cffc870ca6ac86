using System.Text.RegularExpressions;
using RacketRoad.Art;
using RacketRoad.ContentBuild.Checks;
using RacketRoad.ContentBuild.Sheets;
using RacketRoad.Engine.Audio;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.ContentBuild;

/// <summary>The half of the content check that needs the art: whatever a table or the code names must exist.</summary>
public sealed class ContentNameTests : IDisposable
{
    private const string Literal = "\"(?<name>[^\"{}]+)\"\\s*[,)]";

    /// <summary>The calls whose first text argument is a name of each kind.</summary>
    private static readonly Dictionary<NameKind, string> Calls = new()
    {
        [NameKind.Text] =
            @"(Loc\.(Get|Format)|Kit\.(Dialog|Page|TabPage|Text|Heading|Ribbon|Tag|Empty)|Toast|Guide\.Tell)\(\s*|Kit\.Button\(\s*ButtonStyle\.\w+,\s*",
        [NameKind.Sprite] =
            @"(Kit\.(Icon|Picture|Amount|Shape|Plate)|Sprite\.Find|LoadSpriteToImage|GetItemIconByPath)\(\s*",
        [NameKind.Template] = @"(Assets\.(Create|Instantiate)|AsyncSpawn)\(\s*",
        [NameKind.Sound] = @"(PlaySound|PlayBgm|StopSound)\(\s*",
    };

    private readonly Runtime runtime = new(new RuntimeOptions { Catalog = ArtCatalog.Shared });

    public static TheoryData<NameKind> Kinds => [.. Enum.GetValues<NameKind>()];

    private static TextTable Texts => TextTable.Load(Repository.Content);

    public void Dispose() => runtime.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_the_tables_name_exists(NameKind kind) =>
        AssertAllExist(NamedContent.In(Repository.Workbook).Where(named => named.Kind == kind));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_the_code_names_exists(NameKind kind) => AssertAllExist(NamesInCode(kind));

    [Fact]
    public void Every_text_is_given_once_with_the_same_blanks_in_both_languages()
    {
        static string[] Blanks(string text) =>
            [.. Regex.Matches(text, @"\{\d+").Select(blank => blank.Value).Distinct().Order()];

        Assert.Empty(Texts.Problems);
        Assert.DoesNotContain(
            Texts.Keys,
            key => !Blanks(Texts.Find(key, 0)!).SequenceEqual(Blanks(Texts.Find(key, 1)!))
        );
        Assert.DoesNotContain(Texts.Keys, key => Regex.IsMatch(Texts.Find(key, 0)!, @"\p{IsCJKUnifiedIdeographs}"));
    }

    [Fact]
    public void Every_panel_has_its_row() =>
        Assert.Empty(UILoadManager.PanelTypes.Keys.Except(ConfigManager.Shipped.UIManager.Dict.Keys));

    private static void AssertAllExist(IEnumerable<NamedContent> names)
    {
        var missing = names
            .DistinctBy(named => named.Name)
            .Where(named => !Exists(named))
            .Select(named => named.AsMissing())
            .ToList();
        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    private static bool Exists(NamedContent named) =>
        named.Kind switch
        {
            NameKind.Text => Texts.Find(named.Name, 0) is not null,
            NameKind.Sprite => Sprite.Has(named.Name),
            NameKind.Template => Assets.Catalog.Has<Node>(named.Name),
            _ => Assets.Catalog.Has<AudioClip>(named.Name),
        };

    private static IEnumerable<NamedContent> NamesInCode(NameKind kind) =>
        from file in Directory.EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories)
        where !file.Split(Path.DirectorySeparatorChar).Contains("obj")
        let code = File.ReadAllText(file)
        from match in Regex.Matches(code, $"(?<call>{Calls[kind]}){Literal}")
        let origin = new Origin(file, code.AsSpan(0, match.Index).Count('\n') + 1, "of code")
        select new NamedContent(kind, match.Groups["name"].Value, origin, match.Groups["call"].Value.Trim());
}
