using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Graphics;

/// <summary>A soft-edged band through points, turned toward the camera. Its sizes are in world units.</summary>
public abstract class Ribbon : QuadRenderer
{
    public float StartWidth { get; set; } = 0.4f;
    public float EndWidth { get; set; } = 0.4f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>From 0, which covers what is behind, to 1, which only adds light.</summary>
    public float Additive { get; set; } = 0.5f;

    protected void Emit(QuadBatch batch, Vector3 eye, ReadOnlySpan<Vector3> points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var (fromLeft, fromRight) = Edge(points, i - 1, eye);
            var (toLeft, toRight) = Edge(points, i, eye);
            batch.Add(Shapes.Atlas, fromLeft, toLeft, toRight, fromRight);
        }
    }

    private (QuadVertex Left, QuadVertex Right) Edge(ReadOnlySpan<Vector3> points, int index, Vector3 eye)
    {
        var along = index / (points.Length - 1f);
        var tangent = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        var side =
            Vector3.Cross(tangent, eye - points[index]).Normalized() * float.Lerp(StartWidth, EndWidth, along) / 2;
        var color = PackedColor.Blended(Color.Lerp(StartColor, EndColor, along) * Tint, Additive);
        var (_, min, max) = Shapes.Region(Shape.Puff);
        var middle = (min.Y + max.Y) / 2;
        return (
            new QuadVertex(points[index] - side, new Vector2(min.X, middle), color),
            new QuadVertex(points[index] + side, new Vector2(max.X, middle), color)
        );
    }
}

/// <summary>A line through given points: a laser, a rope.</summary>
public sealed class LineRenderer : Ribbon
{
    private readonly List<Vector3> world = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>When off, the points are in the node's coordinates.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public void SetEnds(Vector3 from, Vector3 to)
    {
        Points.Clear();
        Points.AddRange(from, to);
    }

    public override void Emit(QuadBatch batch, in ViewPoint view)
    {
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;
        world.Clear();
        foreach (var point in Points)
            world.Add(Vector3.Transform(point, toWorld));
        Emit(batch, view.Position, CollectionsMarshal.AsSpan(world));
    }
}

/// <summary>A band that follows its node and fades behind it: a tracer, a sword's sweep.</summary>
public sealed class TrailRenderer : Ribbon
{
    private readonly List<Vector3> points = [];
    private readonly List<float> times = [];

    public TrailRenderer()
    {
        EndWidth = 0;
        EndColor = new Color(1, 1, 1, 0);
    }

    /// <summary>Seconds that each point of the trail lasts.</summary>
    public float Lifetime { get; set; } = 0.2f;

    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    public override void Emit(QuadBatch batch, in ViewPoint view)
    {
        if (times.Count == 0 || times[0] < Time.Now)
        {
            points.Insert(0, Node.Position);
            times.Insert(0, Time.Now);
        }
        while (times[^1] < Time.Now - Lifetime)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
        Emit(batch, view.Position, CollectionsMarshal.AsSpan(points));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
