namespace RacketRoad.Art.Modelling;

/// <summary>The last step of modelling: from a solid to something the renderer draws.</summary>
public static class SolidMeshes
{
    /// <summary>Cuts a new mesh. Keep it (in a <see cref="Lazy{T}"/>, say): models that share a mesh are drawn together.</summary>
    public static Mesh ToMesh(this Solid solid, Detail detail = Detail.Normal)
    {
        var surface = solid.Cut(detail);
        var vertices = surface.Points.Select(point => new Vertex(point.Position, point.Normal, point.Color)
        {
            Glow = point.Glow,
            Skin = BoneWeights.Rigid(point.Bone),
        });
        return new Mesh([.. vertices], [.. surface.Indices]);
    }

    /// <summary>A mesh that is cut when first asked for, and shared from then on.</summary>
    public static Lazy<Mesh> ToSharedMesh(this Solid solid, Detail detail = Detail.Normal) =>
        new(() => solid.ToMesh(detail));

    /// <summary>Adds a child node that shows a mesh, and returns it.</summary>
    public static Node AddPart(
        this Node parent,
        string name,
        Mesh mesh,
        Vector3 position = default,
        ShadowMode shadow = ShadowMode.Cast
    ) => parent.AddChild(name, position).AddMesh(mesh, shadow: shadow).Node;
}
