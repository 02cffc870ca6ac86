namespace RacketRoad.Engine.Graphics;

/// <summary>Something that cameras see while it is active and enabled.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies the colour; alpha fades whatever is not opaque.</summary>
    public Color Tint { get; set; } = Color.White;

    internal int Slot { get; set; } = -1;

    /// <summary>
    /// What the window's renderer worked out about this one and keeps from frame to frame (where it hangs, which
    /// mesh draws it), so that a crowd costs it no search a frame. Nothing else reads it.
    /// </summary>
    public object? Drawing { get; set; }

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);
}
