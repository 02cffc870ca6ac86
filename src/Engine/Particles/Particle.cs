/*
 * Turns a recipe, a seed and an age into one quad in a batch. Emit drops ages outside the
 * particle's life, takes position and velocity from Flight in the emitter's space, then carries
 * them into the world, where wind and gravity are added. Axes and ColorAt give the quad its
 * orientation and colour. Random traits come from Roll, which hashes the seed with a Draw value,
 * so equal inputs give the same particle in each picture.
 */
namespace RacketRoad.Engine.Particles;

/// <summary>A particle worked out from its seed and age alone, so nothing has to be simulated between pictures.</summary>
internal readonly struct Particle(ParticleRecipe recipe, uint seed, float age)
{
    /// <summary>
    /// Each value selects its own hash in Roll, so reordering them changes how existing seeds look.
    /// </summary>
    private enum Draw : uint
    {
        Life,
        Tilt,
        Heading,
        Speed,
        Radius,
        ScatterX,
        ScatterY,
        ScatterZ,
        Size,
        Angle,
        Spin,
        Palette,
    }

    public void Emit(QuadBatch batch, in ViewPoint view, in Matrix4x4 emitter, Color tint)
    {
        var life = age / recipe.Life.At(Roll(Draw.Life));
        // The negated range also rejects NaN, which age 0 over a life of 0 gives.
        if (life is not (>= 0 and < 1))
            return;

        var scale = emitter.Y.AsVector3().Length();
        var (position, velocity) = Flight();
        var pull = new Vector3(0, -recipe.Gravity * age, 0);
        // Halving the pull gives the distance fallen: gravity 10 at age 2 makes a pull of -20, and
        // -20 / 2 * 2 = -20.
        position = Vector3.Transform(position, emitter) + (recipe.Wind + pull / 2) * (age * scale);
        velocity = Vector3.TransformNormal(velocity, emitter) + (recipe.Wind + pull) * scale;

        var (right, up) = Axes(view, emitter, position, velocity);
        var growth = recipe.Growth > 1 ? life * (2 - life) : life * life;
        var half = recipe.Size.At(Roll(Draw.Size)) * float.Lerp(1, recipe.Growth, growth) * scale / 2;
        var color = PackedColor.Blended(ColorAt(life) * tint, recipe.Additive);
        var picture = recipe.Picture ?? Shapes.Region(recipe.Shape);
        batch.Add(picture, position, right * half, up * (half * recipe.Stretch), color);
    }

    private (Vector3 Position, Vector3 Velocity) Flight()
    {
        var direction = Direction();
        var speed = recipe.Speed.At(Roll(Draw.Speed));
        var slowed = MathF.Exp(-recipe.Drag * age);
        // The integral of the decaying speed; with no drag it would be 0 / 0, so speed times age
        // takes over.
        var flown = speed * (recipe.Drag > 0 ? (1 - slowed) / recipe.Drag : age);
        var scatter = new Vector3(Roll(Draw.ScatterX), Roll(Draw.ScatterY), Roll(Draw.ScatterZ)) * 2 - Vector3.One;
        var position = scatter * recipe.Scatter + direction * (recipe.Radius.At(Roll(Draw.Radius)) + flown);
        if (recipe.Orbit != 0)
            position = Vector3.Transform(position, Rotations.Euler(0, recipe.Orbit * age, 0));
        return (recipe.Offset + position, direction * (speed * slowed));
    }

    private Vector3 Direction()
    {
        var axis = Vector3.Normalize(recipe.Direction);
        // An axis close to y would make the cross product with y nearly zero and its direction
        // unreliable, so z is used there.
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ));
        // Interpolating the cosine, not the angle, spreads directions evenly over the sphere: for
        // (0, 180), a roll of 0.25 gives 0.5, or 60 degrees.
        var along = float.Lerp(Cos(recipe.Spread.Min), Cos(recipe.Spread.Max), Roll(Draw.Tilt));
        var (sin, cos) = MathF.SinCos(Roll(Draw.Heading) * MathF.Tau);
        var across = MathF.Sqrt(MathF.Max(0, 1 - along * along));
        return axis * along + (side * cos + Vector3.Cross(axis, side) * sin) * across;
    }

    private (Vector3 Right, Vector3 Up) Axes(in ViewPoint view, in Matrix4x4 emitter, Vector3 at, Vector3 velocity)
    {
        if (recipe.Facing is ParticleFacing.Velocity or ParticleFacing.Upright)
        {
            var top = (recipe.Facing == ParticleFacing.Velocity ? velocity : emitter.Y.AsVector3()).Normalized();
            return (Vector3.Cross(top, at - view.Position).Normalized(), top);
        }
        var (right, up) =
            recipe.Facing == ParticleFacing.Ground
                ? (emitter.X.AsVector3().Normalized(), emitter.Z.AsVector3().Normalized())
                : (view.Right, view.Up);
        var degrees = recipe.Angle.At(Roll(Draw.Angle)) + recipe.Spin.At(Roll(Draw.Spin)) * age;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return (right * cos + up * sin, up * cos - right * sin);
    }

    private Color ColorAt(float life)
    {
        var color = recipe.EndColor is { } end ? Color.Lerp(recipe.Color, end, life) : recipe.Color;
        if (recipe.Palette.Count > 0)
            color *= recipe.Palette[(int)(Roll(Draw.Palette) * recipe.Palette.Count)];
        var fadeIn = life < recipe.FadeIn ? life / recipe.FadeIn : 1;
        // With a share of 0.4, a life of 0.8 leaves 0.2 / 0.4, half the alpha. A share of 0 never
        // divides, since life is below 1.
        var fadeOut = 1 - life < recipe.FadeOut ? (1 - life) / recipe.FadeOut : 1;
        return color with { A = color.A * fadeIn * fadeOut };
    }

    private static float Cos(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));

    /// <summary>A hash in [0, 1). Looks must never draw from the game's random source, or they would change the game.</summary>
    private float Roll(Draw draw)
    {
        var bits = seed * 0x9E3779B1 + (uint)draw * 0x85EBCA77;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        // A float holds 24 bits exactly; all 32 could round up to 1 and push the palette index
        // past its end.
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }
}
