namespace RacketRoad.Engine.Graphics;

/// <summary>The shadow that a model throws.</summary>
public enum ShadowMode
{
    /// <summary>For the ground and for small parts of something larger.</summary>
    None,

    /// <summary>Its true outline, from the sun. Draws the mesh a second time.</summary>
    Cast,

    /// <summary>A soft disc under its origin: next to free, for crowds.</summary>
    Blob,
}

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = Material.Lit;
    public ShadowMode Shadow { get; set; } = ShadowMode.Cast;

    /// <summary>Painted over the shaded colour, by its alpha: the white blink of a hit.</summary>
    public Color Flash { get; set; }

    public Vector2 UvOffset { get; set; }
    public Vector2 UvScale { get; set; } = Vector2.One;

    /// <summary>The space it may take up, in its node's coordinates.</summary>
    public virtual Bounds LocalBounds => Mesh?.Bounds ?? Bounds.Empty;

    /// <summary>Where its vertices are now. Slow: for framing a still picture.</summary>
    public IEnumerable<Vector3> WorldVertices() =>
        (Mesh?.Vertices ?? []).Select(vertex => Node.TransformPoint(Posed(vertex)));

    protected virtual Vector3 Posed(Vertex vertex) => vertex.Position;
}

/// <summary>Shorthand for putting meshes on nodes.</summary>
public static class MeshNodes
{
    public static MeshRenderer AddMesh(
        this Node node,
        Mesh mesh,
        Material? material = null,
        ShadowMode shadow = ShadowMode.Cast
    )
    {
        var renderer = node.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? Material.Lit;
        renderer.Shadow = shadow;
        return renderer;
    }

    public static SkinnedRenderer AddSkin(this Node node, Mesh mesh, BakedSkinAnimation animation)
    {
        var renderer = node.Add<SkinnedRenderer>();
        renderer.Mesh = mesh;
        renderer.Animation = animation;
        return renderer;
    }
}
