namespace RacketRoad.Art.Modelling;

/// <summary>
/// A recipe for coloured geometry. Start from <see cref="Solids"/>, place with the fluent methods (each applies
/// to everything before it and returns a new solid) and join with <c>+</c>. Angles are in degrees.
/// </summary>
public sealed class Solid(Func<Detail, Surface> cut)
{
    public static Solid Empty { get; } = new(_ => new Surface());

    public Surface Cut(Detail detail = Detail.Normal) => cut(detail);

    public static Solid operator +(Solid first, Solid second) =>
        new(detail =>
        {
            var surface = first.Cut(detail);
            surface.Append(second.Cut(detail));
            return surface;
        });

    public Solid At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Solid At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turns about z, then x, then y. Positive x tips +y toward +z; positive y swings +z toward +x.</summary>
    public Solid Turned(float x = 0, float y = 0, float z = 0) =>
        Transformed(
            Matrix4x4.CreateFromYawPitchRoll(
                float.DegreesToRadians(y),
                float.DegreesToRadians(x),
                float.DegreesToRadians(z)
            )
        );

    /// <summary>Lays an upright solid down so that its top points to +z: barrels, lamps.</summary>
    public Solid AlongZ() => Turned(x: 90);

    /// <summary>Lays an upright solid down so that its top points to +x: wheels, axles.</summary>
    public Solid AlongX() => Turned(z: -90);

    public Solid Scaled(float factor) => Scaled(factor, factor, factor);

    public Solid Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The mirror image across x = 0, without the solid itself.</summary>
    public Solid Flipped() => Scaled(-1, 1, 1);

    /// <summary>The solid and its mirror image across x = 0.</summary>
    public Solid Mirrored() => this + Flipped();

    /// <summary>A row of copies, each one step on from the last.</summary>
    public Solid Repeated(int count, float x, float y, float z) => Solids.Many(count, i => At(x * i, y * i, z * i));

    /// <summary>Copies spread evenly round the y axis.</summary>
    public Solid Around(int count) => Solids.Many(count, i => Turned(y: 360f * i / count));

    public Solid Painted(Color color) => Mapped(point => point with { Color = color });

    /// <summary>Fades toward a colour with height: untouched at <paramref name="fromY"/>, wholly at <paramref name="toY"/>.</summary>
    public Solid Faded(Color color, float fromY, float toY) =>
        Mapped(point =>
            point with
            {
                Color = Color.Lerp(point.Color, color, Math.Clamp((point.Position.Y - fromY) / (toY - fromY), 0, 1)),
            }
        );

    /// <summary>Shines by its own light: lamps, flames, lit windows.</summary>
    public Solid Glowing(float amount = 1) => Mapped(point => point with { Glow = amount });

    /// <summary>Binds the whole solid to one bone of a skeleton.</summary>
    public Solid OnBone(int bone) => Mapped(point => point with { Bone = bone });

    /// <summary>Flat-shaded, for rocks and gems.</summary>
    public Solid Faceted() => new(detail => Cut(detail).Faceted());

    /// <summary>Knocks every corner out of place by up to <paramref name="amount"/> and facets the result.</summary>
    public Solid Roughened(float amount, int seed = 0) =>
        Mapped(point => point with { Position = point.Position + Noise(point.Position, seed) * amount }).Faceted();

    /// <summary>Draws an ink line round the solid and its parts, from any side. Doubles the triangles.</summary>
    public Solid Inked(float width) => Edited(surface => surface.Append(surface.Hull(width, Palette.Ink)));

    /// <summary>Marks a small part that a crowd does without.</summary>
    public Solid Fine() => new(detail => detail == Detail.Crowd ? new Surface() : Cut(detail));

    /// <summary>In a crowd, the given sparer version is cut in place of this one.</summary>
    public Solid Sparer(Solid inCrowd) => new(detail => (detail == Detail.Crowd ? inCrowd : this).Cut(detail));

    /// <summary>Keeps the number of sides as written, whatever the distance: nuts, stars, crystals.</summary>
    public Solid Exact() => new(_ => Cut());

    public Solid Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var moved = Mapped(point =>
            point with
            {
                Position = Vector3.Transform(point.Position, matrix),
                Normal = Vector3.Normalize(Vector3.TransformNormal(point.Normal, normalMatrix)),
            }
        );
        return matrix.GetDeterminant() > 0 ? moved : moved.Edited(surface => surface.ReverseWinding());
    }

    /// <summary>Passes every corner through a function: bends, tints and the like.</summary>
    public Solid Mapped(Func<SurfacePoint, SurfacePoint> change) =>
        Edited(surface =>
        {
            for (var i = 0; i < surface.Points.Count; i++)
                surface.Points[i] = change(surface.Points[i]);
        });

    private Solid Edited(Action<Surface> edit) =>
        new(detail =>
        {
            var surface = Cut(detail);
            edit(surface);
            return surface;
        });

    // A function of the place alone, so that corners which coincide stay together.
    private static Vector3 Noise(Vector3 place, int seed)
    {
        var phase =
            Vector3.Dot(Vector3.Round(place * 64 + new Vector3(0.137f)), new Vector3(12.9898f, 78.233f, 37.719f))
            + seed * 5.31f;
        return new Vector3(MathF.Sin(phase), MathF.Sin(phase * 1.7f + 1), MathF.Sin(phase * 2.3f + 2));
    }
}
