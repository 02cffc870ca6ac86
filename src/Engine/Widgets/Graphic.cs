namespace RacketRoad.Engine.Widgets;

/// <summary>Something drawn in its node's rectangle. Disabling it hides it and leaves the node's children shown.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Draws this graphic alone without colour; <see cref="RectNode.Grey"/> does so for a whole branch.</summary>
    public bool Grey { get; set; }

    internal abstract void Draw(Painter painter);
}
