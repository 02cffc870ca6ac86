namespace RacketRoad.Engine.Graphics;

/// <summary>Something that cameras see while it is active and enabled.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies the colour; alpha fades whatever is not opaque.</summary>
    public Color Tint { get; set; } = Color.White;

    internal int Slot { get; set; } = -1;

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);
}
