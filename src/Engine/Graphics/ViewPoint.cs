namespace RacketRoad.Engine.Graphics;

/// <summary>A perspective view of the world. The field of view is vertical, in degrees.</summary>
public readonly record struct ViewPoint(Vector3 Position, Quaternion Rotation, float FieldOfView, float Aspect)
{
    public float Near { get; init; } = 1;
    public float Far { get; init; } = 1000;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Half the width and height of what is seen one unit ahead.</summary>
    public Vector2 Spread => new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>x and y run from (0, 0) at the bottom left to (1, 1); z is the distance ahead.</summary>
    public Vector3 ToViewport(Vector3 world)
    {
        var local = ToLocal(world);
        var depth = local.Z == 0 ? float.Epsilon : local.Z;
        return new Vector3(local.AsVector2() / (Spread * depth * 2) + new Vector2(0.5f), local.Z);
    }

    public Vector3 FromViewport(Vector3 point)
    {
        var across = (point.AsVector2() * 2 - Vector2.One) * Spread * point.Z;
        return Position + Vector3.Transform(new Vector3(across, point.Z), Rotation);
    }

    /// <summary>Whether any part of a sphere may be in view.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        var local = ToLocal(center);
        var spread = Spread;
        var limit = spread * local.Z + Vector2.SquareRoot(Vector2.One + spread * spread) * radius;
        return local.Z + radius > Near
            && local.Z - radius < Far
            && MathF.Abs(local.X) <= limit.X
            && MathF.Abs(local.Y) <= limit.Y;
    }

    /// <summary>The nearest view with this rotation and lens that shows every sphere (centre, radius) whole.</summary>
    /// <param name="lean">
    /// Where the view goes within the room that the spheres leave across one axis, from -1 to 1 on each: 0 centres
    /// them, (0, 1) keeps them at the bottom edge and shows what lies above them.
    /// </param>
    public ViewPoint Framing(ReadOnlySpan<Vector4> spheres, Vector2 lean = default)
    {
        var spread = Spread;
        var slant = Vector2.SquareRoot(Vector2.One + spread * spread);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));

        // Slide each side plane of the view in until it touches a sphere; opposite planes meet at the camera.
        foreach (var sphere in spheres)
        {
            var local = ToLocal(sphere.AsVector3());
            var reach = slant * sphere.W - spread * local.Z;
            low = Vector2.Min(low, local.AsVector2() - reach);
            high = Vector2.Max(high, local.AsVector2() + reach);
        }
        var back = (high - low) / (2 * spread);
        var distance = MathF.Max(back.X, back.Y);
        var room = spread * distance - (high - low) / 2;
        var offset = new Vector3((low + high) / 2 + Vector2.Clamp(lean, -Vector2.One, Vector2.One) * room, -distance);
        return this with { Position = Position + Vector3.Transform(offset, Rotation) };
    }

    /// <summary>In the camera's own axes: x right, y up, z the distance ahead.</summary>
    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));
}
