namespace RacketRoad.Engine.Graphics;

/// <summary>Everything that is there to be drawn right now. The window's renderer only reads it.</summary>
public sealed class RenderScene
{
    private readonly List<Renderer> renderers = [];

    public static RenderScene Current => Runtime.Get<RenderScene>();

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>In the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => EnabledCameras;

    /// <summary>That of the scene shown last.</summary>
    public Lighting Lighting => Lights.Count > 0 ? Lights[^1].Lighting : Lighting.Daylight;

    internal List<Camera> EnabledCameras { get; } = [];
    internal List<SceneLighting> Lights { get; } = [];

    internal void Add(Renderer renderer)
    {
        renderer.Slot = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var last = renderers[^1];
        last.Slot = renderer.Slot;
        renderers[renderer.Slot] = last;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.Slot = -1;
    }
}
