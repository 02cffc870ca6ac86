/*
 * Gathers captioned pictures and lays them out row by row in one PNG, in cells sized for the
 * widest and the tallest of them. Pictures are added first, then saved, and released by Dispose,
 * since the sheet owns them. Save needs at least one picture, because the cell size is taken from
 * them.
 */
using RacketRoad.Desktop.Windowing;
using RacketRoad.Engine.Widgets.Typography;
using SkiaSharp;

namespace RacketRoad.Playtest.Viewing;

/// <summary>Many captioned pictures on one page.</summary>
public sealed class ContactSheet : IDisposable
{
    private const int Gap = 6;
    private const int CaptionHeight = 20;
    private const int FontSize = 14;

    private static readonly SKColor Page = new(0x2C, 0x35, 0x50);

    private readonly List<(SKImage Picture, string Caption)> cells = [];

    public int Count => cells.Count;

    /// <summary>The width of the widest picture, at least 1.</summary>
    public int Widest => cells.Count == 0 ? 1 : cells.Max(cell => cell.Picture.Width);

    /// <summary>The sheet takes the picture over.</summary>
    public void Add(SKImage picture, string caption) => cells.Add((picture, caption));

    public void Save(string path, int columns)
    {
        columns = Math.Min(columns, cells.Count);
        var width = cells.Max(cell => cell.Picture.Width) + Gap;
        var height = cells.Max(cell => cell.Picture.Height) + CaptionHeight + Gap;
        // Rounds up: 7 pictures in 3 columns make (7 + 2) / 3 = 3 rows.
        var rows = (cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * width + Gap, rows * height + Gap));
        using var font = new SKFont(Fonts.Instance.Find('A', FontWeight.Medium).Face, FontSize);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(Page);
        foreach (var (index, (picture, caption)) in cells.Index())
        {
            // In 3 columns, index 4 falls in column 1 of row 1, counted from 0.
            var (x, y) = (index % columns * width + Gap, index / columns * height + Gap);
            surface.Canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
            // The y given is the text's baseline, 16 pixels below this picture's own bottom edge,
            // which leaves 4 of CaptionHeight for descenders.
            surface.Canvas.DrawText(caption, x, y + picture.Height + FontSize + 2, SKTextAlign.Left, font, ink);
        }
        using var sheet = surface.Snapshot();
        sheet.SavePng(path);
    }

    public void Dispose() => cells.ForEach(cell => cell.Picture.Dispose());
}
