namespace RacketRoad.Engine.Graphics;

/// <summary>Something drawn as unlit quads over the meshes. It works only when it is asked to draw.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>Higher is drawn later; equals are drawn from far to near.</summary>
    public int SortOrder { get; set; }

    /// <summary>Shows through the meshes in front of it.</summary>
    public bool OnTop { get; set; }

    public abstract void Emit(QuadBatch batch, in ViewPoint view);
}

/// <summary>How a flat thing is turned.</summary>
public enum Facing
{
    /// <summary>Toward the camera.</summary>
    Camera,

    /// <summary>In its node's x-y plane, seen from behind the node.</summary>
    Node,

    /// <summary>In its node's x-z plane, seen from above.</summary>
    Ground,
}

/// <summary>A flat thing centred on its node.</summary>
public abstract class FlatRenderer : QuadRenderer
{
    public Facing Facing { get; set; }

    /// <summary>One local unit to the right and one up, in the world.</summary>
    protected (Vector3 Right, Vector3 Up) Axes(in ViewPoint view)
    {
        var world = Node.LocalToWorld;
        var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
        return Facing switch
        {
            Facing.Node => (x, y),
            Facing.Ground => (x, z),
            _ => (view.Right * x.Length(), view.Up * y.Length()),
        };
    }
}
