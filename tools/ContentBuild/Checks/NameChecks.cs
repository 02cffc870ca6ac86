using nietras.SeparatedValues;

namespace RacketRoad.ContentBuild.Checks;

/// <summary>
/// Every text key and sprite that a sheet names is in the content folder, or, for a sprite, is the portrait of a unit
/// that a sheet declares. Portraits, models and sounds are made by the art's code, which the build cannot see; the
/// tests look those up.
/// </summary>
public static class NameChecks
{
    public static void Run(Workbook workbook, string contentFolder, IEnumerable<Type> rowTypes)
    {
        var sprites = SpriteNames(Path.Combine(contentFolder, "sprites"));
        sprites.UnionWith(
            NamedContent.In(workbook).Where(named => named.Kind == Asset.Portrait).Select(named => named.Name)
        );
        var known = new Dictionary<Asset, HashSet<string>>
        {
            [Asset.Text] = TextKeys(Path.Combine(contentFolder, "text")),
            [Asset.Sprite] = sprites,
        };
        foreach (var named in NamedContent.In(workbook, rowTypes))
        {
            if (known.TryGetValue(named.Kind, out var existing) && !existing.Contains(named.Name))
                workbook.Report(named.Origin, named.Column, named.AsMissing().Message);
        }
    }

    /// <summary>Keys are exact: case and spaces count.</summary>
    private static HashSet<string> TextKeys(string folder)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.csv") : [])
        {
            using var reader = Sep.New(',')
                .Reader(options => options with { Unescape = true, DisableColCountCheck = true })
                .FromFile(file);
            foreach (var row in reader)
                keys.Add(row["key"].ToString());
        }
        return keys;
    }

    /// <summary>The game finds a sprite by its file's name, whatever the case and the subfolder.</summary>
    private static HashSet<string> SpriteNames(string folder) =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
                .Select(file => Path.GetFileNameWithoutExtension(file.AsSpan()).ToString())
                .ToHashSet(StringComparer.OrdinalIgnoreCase)
            : [];
}
