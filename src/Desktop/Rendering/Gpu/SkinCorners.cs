namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// The corners of a small skinned mesh as the vertex stage reads them from their packed form, unpacked once, for
/// posing them on the processor (see <see cref="PosedDraw{TLook}"/>).
/// </summary>
internal sealed class SkinCorners
{
    /// <param name="indices">Three to a triangle.</param>
    public SkinCorners(GpuMesh.PackedVertex[] packed, ushort[] indices)
    {
        (Positions, Normals, Colors, Bones, Weights) = (
            new Vector3[packed.Length],
            new Vector4[packed.Length],
            new Vector4[packed.Length],
            new Bones[packed.Length],
            new Vector4[packed.Length]
        );
        for (var i = 0; i < packed.Length; i++)
        {
            var vertex = packed[i];
            var (x, y, z, glow) = vertex.NormalAndGlow;
            Positions[i] = vertex.Position;
            Normals[i] = new Vector4(Signed(x), Signed(y), Signed(z), Signed(glow));
            Colors[i] = Unsigned(vertex.Color);
            Bones[i] = new Bones(vertex.Bones.R, vertex.Bones.G, vertex.Bones.B, vertex.Bones.A);
            Weights[i] = Unsigned(vertex.Weights);
        }
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    /// <summary>The normal, and the glow in the fourth place.</summary>
    public Vector4[] Normals { get; }

    public Vector4[] Colors { get; }
    public Bones[] Bones { get; }
    public Vector4[] Weights { get; }

    /// <summary>Three to a triangle.</summary>
    public ushort[] Indices { get; }

    /// <summary>A colour's bytes as the card reads them, from 0 to 1.</summary>
    public static Vector4 Unsigned(PackedColor color) =>
        new Vector4(color.R, color.G, color.B, color.A) / byte.MaxValue;

    /// <summary>A signed byte as the card reads it, from -1 to 1.</summary>
    private static float Signed(byte value) => MathF.Max((sbyte)value / (float)sbyte.MaxValue, -1);
}

/// <summary>Which bones a corner follows.</summary>
internal readonly record struct Bones(byte First, byte Second, byte Third, byte Fourth);
