using System.Runtime.CompilerServices;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Widgets.Effects;

namespace RacketRoad.Game.UI;

// Pictures, item cells and effects. Sprites go by their short names.
public static partial class Kit
{
    /// <summary>A sprite in its own proportions.</summary>
    public static RectNode Picture(string sprite, float height) => Picture(sprite, out _, height);

    /// <inheritdoc cref="Picture(string, float)"/>
    public static RectNode Picture(
        string sprite,
        out Image image,
        float height,
        [CallerArgumentExpression(nameof(image))] string name = ""
    )
    {
        var node = Plate(sprite).As(out image, name);
        var shape = image.Sprite?.Size ?? Vector2.One;
        return node.Sized(height * shape.X / shape.Y, height);
    }

    /// <summary>Room for a sprite, or a camera's texture, that code supplies.</summary>
    public static RectNode Picture(
        out Image image,
        float width,
        float height,
        ImageFit fit = ImageFit.Contain,
        [CallerArgumentExpression(nameof(image))] string name = ""
    ) => Box(width, height).Change(node => node.Add(new Image { Fit = fit })).As(out image, name);

    /// <summary>A sprite in a square.</summary>
    public static RectNode Icon(string sprite, float size = 64) => Plate(sprite).Sized(size, size);

    public static RectNode Icon(
        string sprite,
        out Image image,
        float size = 64,
        [CallerArgumentExpression(nameof(image))] string name = ""
    ) => Icon(sprite, size).As(out image, name);

    public static RectNode Icon(
        out Image image,
        float size = 64,
        [CallerArgumentExpression(nameof(image))] string name = ""
    ) => Picture(out image, size, size, ImageFit.Contain, name);

    /// <summary>A sprite that stretches to whatever size it is given: "rounded", "outline", "banner", "shade".</summary>
    public static RectNode Shape(string sprite, Color color) =>
        Plate(sprite).Tinted(color).Change(node => node.Require<Image>().Fit = ImageFit.Stretch);

    /// <summary>An icon on a quality frame, with a count in its corner.</summary>
    public static RectNode ItemCell(
        out ItemCell cell,
        float size = 160,
        [CallerArgumentExpression(nameof(cell))] string name = ""
    )
    {
        var countStyle = TextStyles.Number with { Size = Math.Max(30, MathF.Round(size * 0.22f)) };
        var node = Icon(Sprites.QualityFrame1, out var frame, size, "_")
            .With(
                Icon(out var icon, size, "Icon").Stretched(size * 0.12f),
                Text(out var count, countStyle, "Count").FitWidth(size - 20).At(Anchor.BottomRight, -12, 10)
            );
        node.Add(new ItemCell(frame, icon, count));
        return node.As(out cell, name);
    }

    /// <summary>A row of empty stars. Each has its lit image as its only child.</summary>
    public static RectNode Stars(
        out StarRow stars,
        int count = 5,
        float size = 48,
        [CallerArgumentExpression(nameof(stars))] string name = ""
    )
    {
        var row = Row(gap: 0, Enumerable.Range(0, count).Select(_ => Star())).FitWidth();
        row.Add<StarRow>();
        return row.As(out stars, name);

        RectNode Star() => Icon(Sprites.IconStarEmpty, size).With(Icon(Sprites.IconStar, size).Hidden());
    }

    /// <summary>What an empty list shows. It floats in the middle of its parent.</summary>
    public static RectNode Empty(string key) =>
        Column(Picture(Sprites.EmptyCrate, 260), Text(key, TextStyles.Note with { Size = 34 }))
            .At(Anchor.Center)
            .FitWidth(640);

    /// <summary>A waiting mark; <paramref name="degreesPerSecond"/> below zero turns it clockwise.</summary>
    public static RectNode Spinner(float size = 96, float degreesPerSecond = -300) =>
        Icon(Sprites.IconSpinner, size).Spinning(degreesPerSecond);

    /// <summary>Hides a waiting mark whose answer has come; one that comes after its panel has closed finds it gone.</summary>
    public static void StopWaiting(this RectNode mark)
    {
        if (mark.Exists())
            mark.SetActive(false);
    }

    /// <summary>Turning rays. Like every effect it floats in the middle of its parent: put it first in a stack.</summary>
    public static RectNode Rays(float size, Color? color = null) =>
        Effect(size, size)
            .With(Glow(size * 0.8f, color), Icon(Sprites.Rays, size).Tinted(color ?? UiColors.Gold).Spinning());

    public static RectNode Glow(float size, Color? color = null) =>
        Icon(Sprites.Glow, size).Tinted(color ?? UiColors.Gold).At(Anchor.Center);

    /// <summary>Stars that twinkle all over an area.</summary>
    public static RectNode Sparkles(float width, float height, Color? color = null) =>
        Effect(
            width,
            height,
            new SprayRecipe(Sprites.Sparkle, Count: 4 + (int)((width + height) / 120), Life: 1.1f, Size: 64)
            {
                Loop = true,
                Scatter = true,
                Spin = 60,
                Drift = new Vector2(0, 24),
                Colors = [Color.White, (color ?? UiColors.Gold).Lighter(0.5f)],
            }
        );

    /// <summary>A flash, a ring and flying stars, played each time it is shown.</summary>
    public static RectNode Burst(float size, Color? color = null)
    {
        Color[] colors = [color ?? UiColors.Gold, Color.White];
        return Effect(
            size,
            size,
            new SprayRecipe(Sprites.Glow, Count: 1, Life: 0.4f, size * 1.3f)
            {
                Expand = true,
                Additive = true,
                Colors = colors,
            },
            new SprayRecipe(Sprites.Shockwave, Count: 1, Life: 0.5f, size) { Expand = true, Colors = colors },
            new SprayRecipe(Sprites.Sparkle, Count: 18, Life: 0.75f, size / 6)
            {
                Reach = size * 0.65f,
                Spin = 180,
                Colors = colors,
            }
        );
    }

    /// <summary>Paper that keeps falling over the whole screen.</summary>
    public static RectNode Confetti() =>
        Effect(
            Screen.Width,
            Screen.Height,
            new SprayRecipe(Sprites.Confetti, Count: 60, Life: 2.6f, Size: 44)
            {
                Loop = true,
                Scatter = true,
                Reach = 90,
                Spin = 720,
                Drift = new Vector2(0, -480),
                Colors = [UiColors.Gold, UiColors.Red, UiColors.Blue, UiColors.Green, UiColors.Cream],
            }
        );

    /// <summary>An effect of one's own.</summary>
    public static RectNode Effect(float width, float height, params SprayRecipe[] sprays)
    {
        var node = Box(width, height).At(Anchor.Center);
        foreach (var recipe in sprays)
            node.Add(new Spray(recipe));
        return node;
    }

    private static RectNode Plate(string sprite)
    {
        var node = new RectNode(sprite);
        node.Add(new Image { SpriteName = sprite }).SetNativeSize();
        return node;
    }
}
