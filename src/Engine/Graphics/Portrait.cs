namespace RacketRoad.Engine.Graphics;

/// <summary>
/// A still picture of a model on a clear background. The renderer makes it the first time it is shown;
/// without a window the model is never built.
/// </summary>
/// <param name="build">Makes the model, posed, and leaves it out of the scene. It should face +z.</param>
public sealed class Portrait(int width, int height, Func<Node> build) : Texture(width, height)
{
    private const float FieldOfView = 20;

    /// <summary>Degrees round from straight ahead of the model; positive shows more of its right side.</summary>
    public float Yaw { get; init; } = 25;

    /// <summary>Degrees that the camera looks down.</summary>
    public float Pitch { get; init; } = 10;

    /// <summary>The share of the model's height, from the top, that must be in the picture: 0.6 makes a bust.</summary>
    public float TopShare { get; init; } = 1;

    /// <summary>Above 1 crops the model, below 1 leaves a margin.</summary>
    public float Zoom { get; init; } = 0.94f;

    /// <summary>What to show, in the model's coordinates, in place of fitting its outline.</summary>
    public Bounds? Focus { get; init; }

    public Lighting Lighting { get; init; } = Lighting.Studio;

    /// <summary>
    /// Builds on any thread the parts that the model is made of, so that the renderer can ready several portraits
    /// side by side before it draws them one by one. What fails here must fail again as the model is built, where it
    /// is reported, as a lazy value does.
    /// </summary>
    public Action? Prepare { get; init; }

    public Node BuildModel() => build();

    /// <summary>The view that fits the built model's visible meshes.</summary>
    public ViewPoint Frame(IEnumerable<Renderer> parts)
    {
        var points = Focus is { } focus ? Corners(focus) : Outline(parts);
        var view = new ViewPoint(
            Vector3.Zero,
            Rotations.Euler(Pitch, 180 + Yaw, 0),
            FieldOfView,
            (float)Width / Height
        );
        if (points.Length == 0)
            return view;
        view = view.Framing(points);
        var distance = Vector3.Distance(view.Position, points[0].AsVector3());
        return view with { FieldOfView = FieldOfView / Zoom, Near = distance / 20, Far = distance * 20 };
    }

    /// <summary>The renderers that would be drawn if a model were in the scene.</summary>
    public static IEnumerable<Renderer> VisibleParts(Node model) =>
        model
            .Components.ToArray()
            .OfType<Renderer>()
            .Where(part => part.Enabled)
            .Concat(model.Children.Where(child => child.ActiveSelf).SelectMany(VisibleParts));

    private static Vector4[] Corners(Bounds box) =>
        [
            .. Enumerable
                .Range(0, 8)
                .Select(i => new Vector4(box.Min + box.Size * new Vector3(i & 1, (i >> 1) & 1, i >> 2), 0)),
        ];

    private Vector4[] Outline(IEnumerable<Renderer> parts)
    {
        var points = parts.OfType<MeshRenderer>().SelectMany(part => part.WorldVertices()).ToArray();
        var bounds = points.Aggregate(Bounds.Empty, (box, point) => box.Including(point));
        var floor = bounds.Max.Y - bounds.Size.Y * TopShare;
        return [.. points.Where(point => TopShare >= 1 || point.Y >= floor).Select(point => new Vector4(point, 0))];
    }
}
