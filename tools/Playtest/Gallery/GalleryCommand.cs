/*
 * Runs the gallery from the command line. Run narrows the exhibits by the --only patterns, has one
 * Curator visit them in each chosen language with a shared window, and hangs the pictures in pages
 * of eight; the art sheets follow if they are wanted. The curator gathers faults and seen panels
 * over all visits, so they go into the findings only after the last one.
 */
using System.CommandLine;
using System.IO.Enumeration;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.UI;
using RacketRoad.Playtest.Viewing;
using SkiaSharp;

namespace RacketRoad.Playtest.Gallery;

/// <summary>
/// The subcommand "gallery": a picture of every panel in both languages, contact sheets of them, and contact sheets
/// of the art.
/// </summary>
public sealed class GalleryCommand : PlaytestCommand
{
    private const int SheetColumns = 4;
    private const int PicturesPerSheet = 8;

    /// <summary>What <c>--only</c> calls the sheets of the art.</summary>
    private const string ArtSheets = "Sheets";

    private static readonly Dictionary<string, string> Languages = new() { ["en"] = Loc.English, ["zh"] = Loc.Chinese };

    private readonly Argument<string> folder = new("DIR") { Description = "Where the pictures go." };
    private readonly Option<string[]> only = new("--only")
    {
        Description = $"Names of exhibits, or {ArtSheets} for the art; * stands for any letters.",
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly Option<string> language = new Option<string>("--language")
    {
        Description = "Only this one.",
    }.AcceptOnlyFromAmong([.. Languages.Keys]);

    public GalleryCommand()
        : base("gallery", "Photographs every panel and checks its layout.")
    {
        Add(folder);
        Add(only);
        Add(language);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        var patterns = given.GetValue(only) ?? [];
        var exhibits = Curator
            .Exhibits.Where(exhibit =>
                patterns.Length == 0
                || patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, exhibit.Name))
            )
            .ToList();
        using var window = VirtualDisplay.OpenWindow();
        var curator = new Curator(options with { Window = window });
        // Without --language the code is compared with itself, so both languages pass.
        foreach (var code in Languages.Keys.Where(code => (given.GetValue(language) ?? code) == code))
        {
            // The Select is lazy: each visit runs while Hang enumerates the group. Twenty exhibits
            // make pages of 8, 8 and 4, numbered from 1.
            foreach (var (page, group) in exhibits.Chunk(PicturesPerSheet).Index())
                Hang(
                    group.Select(exhibit => (exhibit.Name, curator.Visit(exhibit, Languages[code]))),
                    given.GetRequiredValue(folder),
                    code,
                    page + 1
                );
        }

        if (patterns.Length == 0 || patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, ArtSheets)))
            CatalogSheets.Draw(window, given.GetRequiredValue(folder), findings);

        findings.Errors.AddRange(curator.Faults);
        // A run narrowed by patterns would report panels that it never tried to visit, so even
        // --only * skips this check. Being seen in one language is enough.
        if (patterns.Length == 0)
            findings.Errors.AddRange(
                UILoadManager.PanelTypes.Keys.Except(curator.PanelsSeen).Select(name => $"No exhibit shows {name}.")
            );
        findings.Figures["panels"] = curator.PanelsSeen;
    }

    /// <summary>
    /// Enumerates the pictures just once, since going through them again would visit the exhibits
    /// again. A null picture, from an exhibit that could not be reached, is left out, and a page
    /// with none left gets no sheet.
    /// </summary>
    private static void Hang(
        IEnumerable<(string Name, SKImage? Picture)> pictures,
        string folder,
        string code,
        int page
    )
    {
        using var sheet = new ContactSheet();
        foreach (var (name, picture) in pictures)
        {
            if (picture is null)
                continue;
            picture.SavePng(Path.Combine(folder, code, $"{name}.png"));
            sheet.Add(picture, name);
        }
        if (sheet.Count > 0)
            sheet.Save(Path.Combine(folder, $"panels-{code}-{page}.png"), SheetColumns);
    }
}
