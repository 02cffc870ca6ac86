namespace RacketRoad.Engine.Graphics;

/// <summary>Everything that is there to be drawn right now. The window's renderer only reads it.</summary>
public sealed class RenderScene
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Portrait> ahead = [];

    public static RenderScene Current => Runtime.Get<RenderScene>();

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>In the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => EnabledCameras;

    /// <summary>That of the scene shown last.</summary>
    public Lighting Lighting => Lights.Count > 0 ? Lights[^1].Lighting : Lighting.Daylight;

    /// <summary>Portraits to be shown soon, which the renderer makes a few a frame before the frame that shows them.</summary>
    public IReadOnlyList<Portrait> Ahead => ahead;

    /// <summary>How many times the world shown was left for another; see <see cref="LeaveWorld"/>.</summary>
    public int WorldsLeft { get; private set; }

    /// <summary>
    /// Says that the world shown until now is left for another, as a battle is for home: the renderer then soon lets
    /// go of what only the left world drew, rather than keep it for a while in case it comes back.
    /// </summary>
    public void LeaveWorld() => WorldsLeft++;

    internal List<Camera> EnabledCameras { get; } = [];
    internal List<SceneLighting> Lights { get; } = [];

    /// <summary>
    /// Asks for a portrait that is about to be shown to be made ahead: making one takes longer than a frame has, and a
    /// screen that shows several at once would stop for all of them.
    /// </summary>
    /// <returns>False when it had been asked for already.</returns>
    public bool MakeAhead(Portrait portrait)
    {
        if (ahead.Contains(portrait))
            return false;
        ahead.Add(portrait);
        return true;
    }

    /// <summary>A portrait asked for ahead is no longer about to be shown: it is not made, or not kept, for that.</summary>
    public void Withdraw(Portrait portrait) => ahead.Remove(portrait);

    /// <summary>For the renderer: the portrait is showing, and is kept for as long as it does.</summary>
    public void Shown(Portrait portrait) => ahead.Remove(portrait);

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
