namespace RacketRoad.Engine.Physics;

/// <summary>A shape that rays and the pointer can hit. It moves, turns and scales with its node.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    internal float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
            return null;

        // The direction keeps the node's scale, so that distances along it are still in world units.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var entry = Entry(origin, Vector3.TransformNormal(ray.Direction, toLocal));
        return entry >= 0 && float.IsFinite(entry) ? entry : null;
    }

    /// <summary>How many directions from the origin a line enters the shape; infinite when it misses.</summary>
    protected abstract float Entry(Vector3 origin, Vector3 direction);

    protected static float SphereEntry(Vector3 origin, Vector3 direction, float radius)
    {
        var squared = direction.LengthSquared();
        var along = Vector3.Dot(origin, direction);
        var discriminant = along * along - squared * (origin.LengthSquared() - radius * radius);
        return discriminant < 0 || squared == 0
            ? float.PositiveInfinity
            : (-along - MathF.Sqrt(discriminant)) / squared;
    }

    protected override void OnEnable() => Runtime.Get<Raycaster>().Colliders.Add(this);

    protected override void OnDisable() => Runtime.Get<Raycaster>().Colliders.Remove(this);
}

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override float Entry(Vector3 origin, Vector3 direction)
    {
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = MathF.Abs(Size[axis]) / 2;
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half)
                    return float.PositiveInfinity;
                continue;
            }
            var first = (-half - origin[axis]) / direction[axis];
            var second = (half - origin[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(first, second));
            leave = MathF.Min(leave, MathF.Max(first, second));
        }
        return enter <= leave ? enter : float.PositiveInfinity;
    }
}

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override float Entry(Vector3 origin, Vector3 direction) => SphereEntry(origin, direction, Radius);
}

/// <summary>An upright cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    protected override float Entry(Vector3 origin, Vector3 direction)
    {
        var cap = new Vector3(0, MathF.Max(0, Height / 2 - Radius), 0);
        var side = SphereEntry(origin with { Y = 0 }, direction with { Y = 0 }, Radius);
        if (float.IsFinite(side) && MathF.Abs(origin.Y + direction.Y * side) <= cap.Y)
            return side;
        return MathF.Min(SphereEntry(origin - cap, direction, Radius), SphereEntry(origin + cap, direction, Radius));
    }
}
