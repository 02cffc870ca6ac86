using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Rendering;

/// <summary>What differs between the copies of a mesh in one draw call.</summary>
/// <param name="BoneRow">Of a skinned copy, where its bones start in the window of the <see cref="BonePalette"/>.</param>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal readonly record struct Instance(
    Vector4 ModelX,
    Vector4 ModelY,
    Vector4 ModelZ,
    PackedColor Tint,
    PackedColor Flash,
    Vector4 UvScaleAndOffset,
    float BoneRow = 0
)
{
    public static readonly Gl.Field[] Layout = [new(4), new(4), new(4), Gl.Field.Color, Gl.Field.Color, new(4), new(1)];

    /// <summary>The copy's place in the world, as <see cref="Of"/> packed it in rows.</summary>
    public Matrix4x4 World => Matrix4x4.Transpose(Matrix4x4.Create(ModelX, ModelY, ModelZ, Vector4.UnitW));

    public static Instance Of(MeshRenderer part)
    {
        var skin = part as SkinnedRenderer;
        var world = part.Node.LocalToWorld;
        var columns = Matrix4x4.Transpose(skin?.RootMotion is { } rootMotion ? rootMotion * world : world);
        return new Instance(
            columns.X,
            columns.Y,
            columns.Z,
            PackedColor.Straight(part.Tint * part.Material.Tint),
            PackedColor.Straight(part.Flash),
            new Vector4(part.UvScale, part.UvOffset.X, part.UvOffset.Y)
        );
    }
}
