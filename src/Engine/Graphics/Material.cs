namespace RacketRoad.Engine.Graphics;

/// <summary>How a surface combines with what lies behind it.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>
/// How a mesh is shaded. Equal materials are drawn together; what changes per model (tint, flash, scrolling)
/// lives on its <see cref="MeshRenderer"/>.
/// </summary>
public sealed record Material
{
    public static readonly Material Lit = new();
    public static readonly Material Unlit = new() { IsLit = false };
    public static readonly Material Glass = new() { Blend = BlendMode.Alpha };
    public static readonly Material Alpha = Unlit with { Blend = BlendMode.Alpha, DoubleSided = true };
    public static readonly Material Additive = Unlit with { Blend = BlendMode.Additive, DoubleSided = true };

    public bool IsLit { get; init; } = true;
    public BlendMode Blend { get; init; }
    public bool DoubleSided { get; init; }

    /// <summary>Whether distance fades it into the haze; off for skies and backdrops.</summary>
    public bool Hazed { get; init; } = true;

    public Color Tint { get; init; } = Color.White;

    /// <summary>Multiplies the vertex colours; repeats outside 0..1.</summary>
    public Texture? Texture { get; init; }
}
