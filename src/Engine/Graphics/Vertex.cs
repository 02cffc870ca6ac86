namespace RacketRoad.Engine.Graphics;

/// <summary>One corner of a mesh.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Color Color)
{
    public Vector2 Uv { get; set; }

    /// <summary>0 is lit by the scene, 1 shines in its own colour: lamps, screens, embers.</summary>
    public float Glow { get; set; }

    public BoneWeights Skin { get; set; }
}

/// <summary>Up to four bones that move a vertex, heaviest first. The default follows bone 0.</summary>
public readonly record struct BoneWeights(byte First, byte Second, byte Third, byte Fourth, Vector4 Weights)
{
    public int Count =>
        Weights.Z > 0 ? 4
        : Weights.Y > 0 ? 2
        : 1;

    public static BoneWeights Rigid(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);

    public static BoneWeights Between(int first, int second, float towardSecond) =>
        new((byte)first, (byte)second, 0, 0, new Vector4(1 - towardSecond, towardSecond, 0, 0));
}
