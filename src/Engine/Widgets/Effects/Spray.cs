namespace RacketRoad.Engine.Widgets.Effects;

/// <summary>The recipe of a spray of sprites. Lengths are canvas units and times are seconds.</summary>
public sealed record SprayRecipe(string Sprite, int Count, float Life, float Size)
{
    /// <summary>Whether the sprites keep coming one after another, rather than all at once and once.</summary>
    public bool Loop { get; init; }

    /// <summary>Whether they start anywhere in the node's rectangle, rather than at its centre.</summary>
    public bool Scatter { get; init; }

    /// <summary>How far they fly, each in its own direction, slowing down.</summary>
    public float Reach { get; init; }

    /// <summary>How far they have all been carried by the end of their life: gravity or an updraught.</summary>
    public Vector2 Drift { get; init; }

    /// <summary>The most that one turns in its life, in degrees.</summary>
    public float Spin { get; init; }

    /// <summary>Whether they grow all their life, rather than swell and shrink.</summary>
    public bool Expand { get; init; }
    public bool Additive { get; init; }
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
}

/// <summary>Sparkles, confetti or a burst inside a panel. It starts afresh whenever it is shown, and runs in real time.</summary>
public sealed class Spray(SprayRecipe recipe) : Graphic
{
    private const float FadeFrom = 0.65f;

    private readonly Sprite? sprite = Sprite.Find(recipe.Sprite);
    private float startedAt;

    public void Restart() => startedAt = Time.Real;

    protected override void OnEnable() => Restart();

    // Each sprite's state follows from its number and the time, so nothing is simulated and no chance is used up.
    internal override void Draw(Painter painter)
    {
        if (sprite is null)
            return;

        painter.Additive = recipe.Additive;
        var region = sprite.Rasterise(painter.Rasteriser, new Vector2(recipe.Size / sprite.Size.Y));
        var lives = (Time.Real - startedAt) / recipe.Life;
        for (var i = 0; i < recipe.Count && (recipe.Loop || lives < 1); i++)
        {
            var own = recipe.Loop ? lives + (float)i / recipe.Count : lives;
            DrawOne(painter, region, sprite.Size / sprite.Size.Y, seed: i + (int)own * recipe.Count, age: own % 1);
        }
    }

    private void DrawOne(Painter painter, Region region, Vector2 shape, int seed, float age)
    {
        var start = recipe.Scatter ? Node.Rect.Min + Node.Size * new Vector2(Chance(0), Chance(1)) : Node.Rect.Center;
        var (sin, cos) = MathF.SinCos(Chance(2) * MathF.Tau);
        var flown = recipe.Reach * Maths.Lerp(0.35f, 1, Chance(3)) * Ease.OutCubic.At(age);
        var swell = recipe.Expand
            ? Ease.OutCubic.At(age)
            : MathF.Sqrt(MathF.Sin(age * MathF.PI)) * Maths.Lerp(0.5f, 1, Chance(4));
        var pose =
            Matrix3x2.CreateScale(shape * recipe.Size * swell / 2)
            * Matrix3x2.CreateRotation((2 * Chance(5) - 1) * recipe.Spin * age * Maths.DegToRad)
            * Matrix3x2.CreateTranslation(start + new Vector2(cos, sin) * flown + recipe.Drift * age * age);

        var fade = 1 - Maths.InverseLerp(recipe.Expand ? 0 : FadeFrom, 1, age);
        var color = Color * recipe.Colors[seed % recipe.Colors.Count] * Color.White.WithAlpha(fade);
        painter.Quad(region, color, [Corner(-1, 1), Corner(-1, -1), Corner(1, -1), Corner(1, 1)]);

        Vector2 Corner(float x, float y) => Vector2.Transform(new Vector2(x, y), pose);
        float Chance(int salt) => Noise((uint)(seed * 8 + salt + 1));
    }

    private static float Noise(uint seed)
    {
        seed = (seed ^ (seed >> 16)) * 0x7FEB352D;
        seed = (seed ^ (seed >> 15)) * 0x846CA68B;
        return (seed >> 8) / (float)(1 << 24);
    }
}
