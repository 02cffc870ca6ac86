using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Graphics;

/// <summary>Every frame of every clip of one skeleton, as the matrices that the vertex shader skins with.</summary>
public sealed class BakedSkinAnimation
{
    /// <summary>A bone's matrix takes one texel for each of the x, y and z that it produces.</summary>
    public const int TexelsPerBone = 3;

    /// <summary>Models with equal guids share their resources.</summary>
    public required string Guid { get; init; }
    public required string Name { get; init; }
    public required BakedSkinBone[] Bones { get; init; }
    public required BakedSkinClip[] Clips { get; init; }
    public int RootBoneIndex { get; init; }

    /// <summary>Around every joint in every frame.</summary>
    public Bounds Bounds { get; init; }

    public required int TextureWidth { get; init; }
    public required int TextureHeight { get; init; }
    public float[] LodDistances { get; set; } = [];
    public Mesh?[] LodMeshes { get; set; } = [];
    public float SphereRadius { get; set; } = 1;

    public int TexelsPerFrame => Bones.Length * TexelsPerBone;

    public BakedSkinClip? FindClip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    /// <summary>-1 when there is no such bone.</summary>
    public int BoneIndex(string name) => Array.FindIndex(Bones, bone => bone.Name == name);

    /// <summary>The matrix texture: four half-precision floats a texel, clip after clip, frame after frame.</summary>
    public byte[] TextureRawData()
    {
        var data = new byte[TextureWidth * TextureHeight * 4 * sizeof(ushort)];
        var values = MemoryMarshal.Cast<byte, Half>(data.AsSpan());
        foreach (var clip in Clips)
        {
            var next = clip.PixelSegmentation * 4;
            foreach (var matrix in clip.Frames.SelectMany(frame => frame.Matrices))
            {
                for (var i = 0; i < TexelsPerBone * 4; i++)
                    values[next++] = (Half)matrix[i % 4, i / 4];
            }
        }
        return data;
    }
}
