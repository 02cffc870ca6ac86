namespace RacketRoad.Engine.Graphics;

/// <summary>The built-in pictures of particles and marks.</summary>
public enum Shape
{
    /// <summary>A bright centre that fades out.</summary>
    Glow,

    /// <summary>A round blob with a soft edge.</summary>
    Puff,
    Disc,
    Ring,

    /// <summary>A four-pointed glint.</summary>
    Spark,

    /// <summary>Five-pointed.</summary>
    Star,

    /// <summary>A jagged flash.</summary>
    Burst,

    /// <summary>A lumpy ball of smoke, shaded beneath.</summary>
    Cloud,
    Square,
    Plus,

    /// <summary>Points up.</summary>
    Arrow,

    /// <summary>A crescent, bulging up.</summary>
    Slash,

    /// <summary>Beams from the centre.</summary>
    Rays,

    /// <summary>Clear in the middle and bright at the rim.</summary>
    Bubble,
    Heart,

    /// <summary>An upright shaft of light that fades toward the top.</summary>
    Beam,
}

/// <summary>Paints every <see cref="Shape"/> in white on one texture, so that all effects draw together.</summary>
public static class Shapes
{
    private const int Cell = 128;
    private const int Columns = 4;
    private const int Side = Cell * Columns;

    /// <summary>Sharp edges fade over this much of a shape's radius.</summary>
    private const float Feather = 0.05f;

    public static readonly Texture Atlas = new(Side, Side, Paint);

    public static TextureRegion Region(Shape shape)
    {
        var corner = new Vector2((int)shape % Columns, (int)shape / Columns) * Cell;
        return new TextureRegion(Atlas, (corner + Vector2.One) / Side, (corner + new Vector2(Cell - 1)) / Side);
    }

    private static byte[] Paint()
    {
        var pixels = new byte[Side * Side * 4];
        for (var i = 0; i < Side * Side; i++)
        {
            var (x, y) = (i % Side, i / Side);
            var shape = (Shape)(y / Cell * Columns + x / Cell);
            var point = new Vector2(x % Cell + 0.5f - Cell / 2, Cell / 2 - 0.5f - y % Cell) / (Cell / 2 - 3);
            var alpha = Math.Clamp(Coverage(shape, point), 0, 1) * byte.MaxValue;
            var shade =
                shape == Shape.Cloud
                    ? 1 - 0.22f * Inside(0.8f - Vector2.Distance(point, new(-0.15f, 0.25f)), -0.15f)
                    : 1;
            pixels.AsSpan(i * 4, 3).Fill((byte)(alpha * shade));
            pixels[i * 4 + 3] = (byte)alpha;
        }
        return pixels;
    }

    private static float Coverage(Shape shape, Vector2 point)
    {
        var (x, y, radius) = (MathF.Abs(point.X), MathF.Abs(point.Y), point.Length());
        var angle = MathF.Atan2(x, point.Y);
        var falloff = MathF.Max(0, 1 - radius);
        return shape switch
        {
            Shape.Glow => falloff * falloff * (3 - 2 * falloff),
            Shape.Puff => Inside(falloff, 0.55f),
            Shape.Disc => Inside(falloff),
            Shape.Ring => Inside(falloff) * Inside(radius - 0.68f, 0.22f),
            Shape.Spark => Inside(1 - MathF.Sqrt(x) - MathF.Sqrt(y), 0.12f) + falloff * falloff * 0.5f,
            Shape.Star => Inside(Spikes(angle, 5, 0.48f) - radius),
            Shape.Burst => Inside(Spikes(angle, 8, 0.45f) * (0.88f + 0.12f * MathF.Cos(4 * angle)) - radius),
            Shape.Cloud => Inside(0.78f + 0.2f * MathF.Abs(MathF.Cos(3.5f * angle)) - radius, 0.1f),
            Shape.Square => Inside(1 - MathF.Max(x, y)),
            Shape.Plus => Inside(MathF.Min(1 - MathF.Max(x, y), 0.34f - MathF.Min(x, y))),
            Shape.Arrow => point.Y > 0 ? Inside(1 - y - x * 1.1f) : Inside(MathF.Min(0.4f - x, 1 - y)),
            Shape.Slash => Inside(falloff) * Inside(Vector2.Distance(point, new(0, -0.4f)) - 1.02f, 0.25f),
            Shape.Rays => falloff * 1.5f * Inside(MathF.Cos(12 * angle) + falloff * falloff, 0.5f),
            Shape.Bubble => Inside(falloff) * (0.15f + 0.85f * MathF.Pow(radius, 5)),
            Shape.Heart => Inside(0.76f - new Vector2(x * 0.85f, point.Y + 0.22f - 0.6f * MathF.Sqrt(x)).Length()),
            _ => Inside(1 - x, 0.8f) * Inside(1 - point.Y, 1.8f) * Inside(1 + point.Y, 0.15f),
        };
    }

    /// <summary>Coverage at a depth inside an edge.</summary>
    private static float Inside(float depth, float feather = Feather) => Math.Clamp(depth / feather, 0, 1);

    /// <summary>The radius of a star with straight sides, at an angle from its top point.</summary>
    private static float Spikes(float angle, int points, float innerRadius)
    {
        var half = MathF.PI / points;
        var fromTip = half - MathF.Abs(angle % (2 * half) - half);
        return innerRadius * MathF.Sin(half) / (MathF.Sin(fromTip) + innerRadius * MathF.Sin(half - fromTip));
    }
}
