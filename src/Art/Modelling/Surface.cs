namespace RacketRoad.Art.Modelling;

/// <summary>A corner of a surface. It follows exactly one bone.</summary>
public record struct SurfacePoint(Vector3 Position, Vector3 Normal, Color Color, int Bone = 0, float Glow = 0);

/// <summary>The triangles that a <see cref="Solid"/> is cut into.</summary>
public sealed class Surface
{
    private const float SliverArea = 1e-14f;

    public List<SurfacePoint> Points { get; } = [];
    public List<int> Indices { get; } = [];

    public int TriangleCount => Indices.Count / 3;

    public int Add(Vector3 position, Vector3 normal, Color color)
    {
        Points.Add(new SurfacePoint(position, normal, color));
        return Points.Count - 1;
    }

    /// <summary>Adds a triangle, wound to face the way its normals point. Slivers are dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var facing = Facing(a, b, c);
        if (facing.LengthSquared() < SliverArea)
            return;
        var outward = Points[a].Normal + Points[b].Normal + Points[c].Normal;
        Indices.AddRange(Vector3.Dot(facing, outward) >= 0 ? [a, b, c] : [a, c, b]);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public void Append(Surface other)
    {
        var first = Points.Count;
        Points.AddRange(other.Points);
        Indices.AddRange(other.Indices.Select(index => index + first));
    }

    /// <summary>The same surface with every triangle lit as a flat facet.</summary>
    public Surface Faceted()
    {
        var flat = new Surface();
        for (var i = 0; i < Indices.Count; i++)
        {
            var first = i - i % 3;
            var facing = Facing(Indices[first], Indices[first + 1], Indices[first + 2]);
            flat.Points.Add(Points[Indices[i]] with { Normal = Vector3.Normalize(facing) });
            flat.Indices.Add(i);
        }
        return flat;
    }

    /// <summary>A swollen copy turned inside out, of which only the rim shows round the original.</summary>
    public Surface Hull(float width, Color color)
    {
        // Points in one place must swell the same way, or the hull would split at every sharp edge.
        static (Vector3, int) Place(SurfacePoint point) => (Vector3.Round(point.Position * 1000), point.Bone);
        var swell = Points
            .GroupBy(Place, point => point.Normal)
            .ToDictionary(
                place => place.Key,
                normals => normals.Distinct().Aggregate(Vector3.Add).Normalized() * width
            );
        var hull = new Surface();
        hull.Points.AddRange(
            Points.Select(point =>
                point with
                {
                    Position = point.Position + swell[Place(point)],
                    Color = color,
                    Glow = 1,
                }
            )
        );
        hull.Indices.AddRange(Indices);
        hull.ReverseWinding();
        return hull;
    }

    /// <summary>Turns every triangle over, as a mirror image needs.</summary>
    public void ReverseWinding()
    {
        for (var i = 0; i < Indices.Count; i += 3)
            (Indices[i + 1], Indices[i + 2]) = (Indices[i + 2], Indices[i + 1]);
    }

    private Vector3 Facing(int a, int b, int c) =>
        Vector3.Cross(Points[b].Position - Points[a].Position, Points[c].Position - Points[a].Position);
}
