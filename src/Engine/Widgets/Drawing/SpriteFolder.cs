using System.Collections.Concurrent;

namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>The SVG files of a content folder by short name, each read on first use and shared by all games.</summary>
internal sealed class SpriteFolder
{
    private static readonly ConcurrentDictionary<string, SpriteFolder> Folders = new();

    private readonly Dictionary<string, Lazy<Sprite>> sprites = new(StringComparer.OrdinalIgnoreCase);

    private SpriteFolder(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        var files = new DirectoryInfo(folder).EnumerateFiles("*.svg", SearchOption.AllDirectories);

        // A build leaves behind the copy of a file that has since moved, so the newest of a name wins.
        foreach (var file in files.OrderBy(file => file.LastWriteTimeUtc))
        {
            var name = Path.GetFileNameWithoutExtension(file.Name);
            sprites[name] = new(() => Sprite.FromSvg(name, File.ReadAllText(file.FullName)));
        }
    }

    public static SpriteFolder Current =>
        Folders.GetOrAdd(Assets.ContentFolder, static content => new SpriteFolder(Path.Combine(content, "sprites")));

    public IEnumerable<string> Names => sprites.Keys;

    public bool Has(string name) => sprites.ContainsKey(name);

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name)?.Value;
}
