/*
 * Draws the contact sheets of the art into a folder as PNG files. Draw walks the Sheets table and
 * has one ModelStudio photograph the models that each row's name patterns match, then makes the
 * crowd picture and the icon sheet by methods of their own. The crowd also reports its number of
 * figures and the window's draw calls as findings. Errors logged by the runtime are passed on
 * last, so the runtime has to stay open until then.
 */
using RacketRoad.Art.Figures.Units;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Widgets.Drawing;
using RacketRoad.Playtest.Viewing;
using SkiaSharp;

namespace RacketRoad.Playtest.Gallery;

/// <summary>
/// The contact sheets of the art beside the panels: units, vehicles, effects, icons and scenes, and a crowd of
/// several hundred animated figures, drawn as a big fight draws them.
/// </summary>
public static class CatalogSheets
{
    private const int SheetWidth = 1980;
    private const int CrowdSize = 320;
    /// <summary>
    /// Counts both armies together, so each side stands 10 wide and, with 160 figures, 16 rows
    /// deep.
    /// </summary>
    private const int CrowdColumns = 20;
    private const float CrowdSpacing = 2.4f;
    private const int CrowdHeight = 1080;
    private const int CrowdWidth = 1920;
    private const int IconSize = 144;

    private static readonly string[] Ours = ["player_*", "*_hero"];
    private static readonly string[] Theirs = ["enemy_*", "*_enemy"];

    private static readonly string[] CrowdClips =
    [
        UnitStates.Run,
        UnitStates.Attack1,
        UnitStates.Battle,
        UnitStates.Skill1,
        UnitStates.Win,
    ];

    /// <summary>
    /// Static fields are initialised in the order of the text, and these rows read Ours, Theirs and
    /// CrowdClips, which therefore have to stay above this table.
    /// </summary>
    private static readonly (string File, string[] Names, Shot Shot)[] Sheets =
    [
        ("units", Ours, Still()),
        ("units-enemy", [.. Theirs, Models.Ninjatoken, Models.WoodenStakeSoldier], Still()),
        ("units-moving", ["player_gunslinger", "player_warrior", "don_hero"], new Shot(CrowdClips, [0.3f])),
        (
            "vehicles",
            [
                "*car",
                "*car_d",
                "*_carriage",
                "*_cargo",
                "*_locomotive",
                "boss_tank?",
                Models.Helicopter,
                Models.TeamSnow,
                Models.TeamArmored,
            ],
            Still()
        ),
        ("effects", ["effect_*"], new Shot([null], [0.05f, 0.4f])),
        ("heads", ["hero_head*", "soldier_head*"], Still()),
        ("portraits", ["long_*"], Still()),
        ("cards", ["*_card"], Still()),
        (
            "films",
            ["Unlock*", "*CarTL"],
            new Shot([null], [0.1f, 1.2f, 2.2f, 3.2f, 4.6f]) { Framings = [new Framing { Size = 640 }] }
        ),
        (
            "scenes",
            ["scene_*"],
            Still() with
            {
                Framings =
                [
                    new Framing
                    {
                        Eye = new(30, 80, -40),
                        Yaw = -30,
                        Pitch = 50,
                        Size = 640,
                    },
                ],
            }
        ),
    ];

    /// <summary>Writes the sheets into the folder, with a game of their own; the caller gets its logged errors.</summary>
    public static void Draw(GameWindow window, string folder, Findings findings)
    {
        using var runtime = ModelStudio.OpenRuntime();
        var studio = new ModelStudio(window);
        foreach (var (file, names, shot) in Sheets)
        {
            using var sheet = studio.Sheet(names, shot);
            // The second argument is a number of columns: with a widest picture of 640, 1980 / 640
            // gives 3. Max keeps one column for a picture wider than the sheet, where the division
            // gives 0. Patterns that match nothing leave no file.
            if (sheet.Count > 0)
                sheet.Save(Path.Combine(folder, $"{file}.png"), Math.Max(1, SheetWidth / sheet.Widest));
        }
        Crowd(studio, window, Path.Combine(folder, "crowd.png"), findings);
        Icons(Path.Combine(folder, "icons.png"));
        foreach (var error in runtime.Logs.Errors)
            findings.Note(error);
    }

    private static Shot Still() => new([null], [0.1f]);

    /// <summary>Every drawing of the content folder, icons and frames alike, each fitted into a square.</summary>
    private static void Icons(string path)
    {
        using var sheet = new ContactSheet();
        var files = Directory.EnumerateFiles(
            Path.Combine(Assets.ContentFolder, "sprites"),
            "*.svg",
            SearchOption.AllDirectories
        );
        // The enumeration promises no order; sorting by ordinal keeps the sheet's order
        // independent of file system and culture.
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            var drawing = new VectorDrawing(File.ReadAllText(file));
            // The longer side becomes 144 and the other keeps the ratio: a 288 by 96 drawing gets
            // scale 0.5, is painted 144 by 48 and moved down by 48 to the middle. Max keeps a very
            // thin drawing at least one pixel wide and high.
            var scale = IconSize / Math.Max(drawing.Size.X, drawing.Size.Y);
            var (width, height) = (
                Math.Max(1, (int)(drawing.Size.X * scale)),
                Math.Max(1, (int)(drawing.Size.Y * scale))
            );
            using var surface = SKSurface.Create(new SKImageInfo(IconSize, IconSize));
            surface.Canvas.Translate((IconSize - width) / 2f, (IconSize - height) / 2f);
            drawing.Paint(surface.Canvas, width, height);
            sheet.Add(surface.Snapshot(), Path.GetFileNameWithoutExtension(file));
        }
        if (sheet.Count > 0)
            sheet.Save(path, Math.Max(1, SheetWidth / sheet.Widest));
    }

    /// <summary>Two armies of every fighter of the catalog face each other, each in a clip and at a moment of its own.</summary>
    private static void Crowd(ModelStudio studio, GameWindow window, string path, Findings findings)
    {
        var crowd = new List<Node>();
        foreach (var (side, patterns) in ((string[][])[Ours, Theirs]).Index())
        {
            // At least one model has to remain after the filter, because the loop below takes i
            // modulo the length.
            string[] templates = [.. patterns.SelectMany(ModelStudio.Matching).Where(name => !name.EndsWith("_show"))];
            for (var i = 0; i < CrowdSize / 2; i++)
            {
                var model = ModelStudio.Unpack(templates[i % templates.Length]);
                var (column, row) = (i % (CrowdColumns / 2), i / (CrowdColumns / 2));
                // The armies stand on either side of x = 0, with column 0 nearest the middle. For
                // i = 27 the column is 7 and the row 2, so x is -19.2 or 19.2 and z is 4.8, each
                // shifted by up to 0.4.
                var x = (side == 0 ? -1 - column : 1 + column) * CrowdSpacing + Rng.Range(-0.4f, 0.4f);
                model.Position = new Vector3(x, 0, row * CrowdSpacing + Rng.Range(-0.4f, 0.4f));
                model.EulerAngles = new Vector3(0, (side == 0 ? 90 : -90) + Rng.Range(-25f, 25f), 0);
                Pose(model);
                crowd.Add(model);
            }
        }

        using var picture = studio.PhotographGroup(
            crowd,
            new Framing
            {
                Size = CrowdHeight,
                Pitch = 30,
                Yaw = 0,
            },
            CrowdWidth
        );
        picture.SavePng(path);
        findings.Figures["crowd_figures"] = crowd.Count;
        findings.Figures["crowd_draw_calls"] = window.DrawCalls;
        crowd.ForEach(model => model.Destroy());
    }

    /// <summary>
    /// Each skinned renderer draws its own clip and frame, so a model with several can mix them.
    /// One without an animation, or without the drawn clip, stays as it was unpacked.
    /// </summary>
    private static void Pose(Node model)
    {
        foreach (var skin in model.GetAllInChildren<SkinnedRenderer>())
        {
            var clip = skin.Animation?.FindClip(CrowdClips[Rng.Range(0, CrowdClips.Length)]);
            if (clip is not null)
                skin.Show(clip, Rng.Range(0, clip.Frames.Length));
        }
    }
}
