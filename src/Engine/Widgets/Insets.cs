namespace RacketRoad.Engine.Widgets;

/// <summary>Distances inward from the four edges of a rectangle. A plain number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>Left plus right, and top plus bottom.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>Left and top: where content begins.</summary>
    public Vector2 Start => new(Left, Top);
}
