namespace RacketRoad.Engine.Graphics;

/// <summary>
/// What a window's renderer does to a mesh before it first sends it to the graphics card, done ahead where a mesh is
/// built ahead of need: on the worker thread that prepares a template, rather than in the frame that first shows it.
/// </summary>
public static class MeshesAhead
{
    /// <summary>The renderer's part, which may run on any thread; none without a window.</summary>
    public static Action<Mesh>? Readier { get; set; }

    /// <summary>Readies a mesh that has just been built for a template, on the thread that built it.</summary>
    public static Mesh Ready(Mesh mesh)
    {
        Readier?.Invoke(mesh);
        return mesh;
    }
}
