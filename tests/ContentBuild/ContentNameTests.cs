using System.Text.RegularExpressions;
using RacketRoad.Art;
using RacketRoad.ContentBuild;
using RacketRoad.ContentBuild.Checks;
using RacketRoad.ContentBuild.Sheets;
using RacketRoad.Engine.Audio;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.ContentBuild;

/// <summary>
/// The half of the content check that needs the art: the portraits, models and sounds that the sheets declare, and
/// whatever the code names, must exist. The build itself checks the sheets' texts and drawn sprites.
/// </summary>
public sealed class ContentNameTests : IDisposable
{
    private const string Literal = "\"(?<name>[^\"{}]+)\"\\s*[,);]";

    /// <summary>
    /// The calls that take a name of each kind as a text argument. The code writes a name that the content or the art
    /// gives written out as its generated constant; what these calls are still given as a literal is a name that the
    /// art makes up at run time from an id or a row (a unit's portrait, model or effect), which has no constant.
    /// </summary>
    private static readonly Dictionary<Asset, string> Calls = new()
    {
        [Asset.Text] =
            @"(Loc\.(Get|Format)|Kit\.(Dialog|Page|TabPage|Text|Heading|Ribbon|Tag|Empty|Checkbox|AdButton|Tab|Field)|Toast|Guide\.Tell)\(\s*|Kit\.(Button|PriceButton)\(\s*ButtonStyle\.\w+,\s*|Kit\.(Stat|FeatureButton)\([^,()]+,\s*",
        [Asset.Sprite] =
            @"(Kit\.(Icon|Picture|Amount|Shape|Plate|IconButton|FeatureButton|Stat)|(?<![\w.])(Icon|Picture|Plate)|SprayRecipe|Sprite\.(Find|Has)|LoadSpriteToImage|GetItemIconByPath)\(\s*|SpriteName\s*=\s*|(?<!const )string \w*(Sprite|sprite|Icon|icon)\s*=\s*",
        [Asset.Model] = @"(Assets\.(Create|Instantiate)|AsyncSpawn)\(\s*|const string \w*Template\s*=\s*",
        [Asset.Sound] = @"(PlaySound|PlayBgm|StopSound)\(\s*",
    };

    /// <summary>Every name that has a constant, by kind.</summary>
    private static readonly Dictionary<Asset, HashSet<string>> Constants = new()
    {
        [Asset.Text] = [.. ConstantsOf(typeof(Texts))],
        [Asset.Sprite] = [.. ConstantsOf(typeof(Sprites))],
        [Asset.Model] = [.. ConstantsOf(typeof(Models))],
        [Asset.Sound] = [.. ConstantsOf(typeof(Sounds))],
    };

    private readonly Runtime runtime = new(new RuntimeOptions { Catalog = ArtCatalog.Shared });

    /// <summary>What the art's code makes, so only a running catalog can tell.</summary>
    public static TheoryData<Asset> MadeByArt => [Asset.Portrait, Asset.Model, Asset.Sound];

    public static TheoryData<Asset> NamedInCode => [.. Calls.Keys];

    private static TextTable Texts => TextTable.Load(Repository.Content);

    public void Dispose() => runtime.Dispose();

    [Theory]
    [MemberData(nameof(MadeByArt))]
    public void What_the_tables_name_exists(Asset kind) => Assert.Empty(Missing(Repository.Workbook, kind));

    /// <summary>A misspelt name in a copy of the content is found, and told with its file, row and column.</summary>
    [Theory]
    [InlineData("tables/Soldier", "1003", "Model", "player_scatergun", Asset.Model)]
    [InlineData("tables/Hero", "10001", "UIModel", "hero_doc", Asset.Model)]
    [InlineData("tables/Effect", "3001", "SoundEffects", "sfx_nothing", Asset.Sound)]
    public void A_misspelt_model_or_sound_is_found(string sheet, string key, string column, string cell, Asset kind)
    {
        using var copy = new ContentCopy();
        var line = copy.WriteInRow(sheet, key, column, cell);

        var missing = Missing(ContentCompiler.Compile(copy.Folder), kind);

        Assert.Contains(
            (copy.PathOf(sheet), line, key, column),
            missing.Select(problem => (problem.Origin.File, problem.Origin.Line, problem.Origin.Key, problem.Column))
        );
    }

    [Theory]
    [MemberData(nameof(NamedInCode))]
    public void What_the_code_names_exists(Asset kind) => AssertAllExist(NamesInCode(kind));

    /// <summary>A literal where a constant would do compiles on after its name is renamed or gone.</summary>
    [Theory]
    [MemberData(nameof(NamedInCode))]
    public void A_name_that_has_a_constant_is_written_as_one(Asset kind)
    {
        var literals = NamesInCode(kind)
            .Where(named => Constants[kind].Contains(named.Name, StringComparer.OrdinalIgnoreCase))
            .Select(named => $"{named.Origin.File}:{named.Origin.Line}: \"{named.Name}\"")
            .ToList();
        Assert.True(literals.Count == 0, string.Join(Environment.NewLine, literals));
    }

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

    /// <summary>The constants that the code names things by are each the name of something that is there.</summary>
    [Theory]
    [InlineData(typeof(Texts), Asset.Text)]
    [InlineData(typeof(Sprites), Asset.Sprite)]
    [InlineData(typeof(Models), Asset.Model)]
    [InlineData(typeof(Sounds), Asset.Sound)]
    public void Every_generated_name_exists(Type constants, Asset kind)
    {
        var names = ConstantsOf(constants).ToList();
        Assert.NotEmpty(names);
        AssertAllExist(names.Select(name => new NamedContent(kind, name, new Origin(constants.Name, 0, name), "")));
    }

    [Fact]
    public void Every_panel_has_its_row() =>
        Assert.Empty(UILoadManager.PanelTypes.Keys.Except(ConfigManager.Shipped.UIManager.Dict.Keys));

    private static IEnumerable<string> ConstantsOf(Type type) =>
        type.GetFields()
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(type.GetNestedTypes().SelectMany(ConstantsOf));

    private static List<Problem> Missing(Workbook workbook, Asset kind) =>
        [
            .. NamedContent
                .In(workbook)
                .Where(named => named.Kind == kind && !Exists(named))
                .Select(named => named.AsMissing()),
        ];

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
            Asset.Text => Texts.Find(named.Name, 0) is not null,
            Asset.Sprite or Asset.Portrait => Sprite.Has(named.Name),
            Asset.Model => Assets.Catalog.Has<Node>(named.Name),
            _ => Assets.Catalog.Has<AudioClip>(named.Name),
        };

    private static IEnumerable<NamedContent> NamesInCode(Asset kind) =>
        from folder in (string[])["src", "tools/Playtest"]
        from file in Directory.EnumerateFiles(
            Path.Combine(Repository.Root, folder),
            "*.cs",
            SearchOption.AllDirectories
        )
        where !file.Split(Path.DirectorySeparatorChar).Intersect(["obj", "bin"]).Any()
        let code = File.ReadAllText(file)
        from match in Regex.Matches(code, $"(?<call>{Calls[kind]}){Literal}")
        let origin = new Origin(file, code.AsSpan(0, match.Index).Count('\n') + 1, "of code")
        select new NamedContent(kind, match.Groups["name"].Value, origin, match.Groups["call"].Value.Trim());
}
