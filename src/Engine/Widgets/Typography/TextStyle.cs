namespace RacketRoad.Engine.Widgets.Typography;

/// <summary>How a label looks. The outline and the shadow are in ems, so they follow the size.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Medium)
{
    /// <summary>The size below which the text will not shrink to fit its box.</summary>
    public float MinSize { get; init; } = 22;
    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline is repeated below the text.</summary>
    public float Shadow { get; init; }
    public bool Wrap { get; init; }
}
