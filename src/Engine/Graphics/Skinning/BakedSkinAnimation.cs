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

    /// <summary>Of <see cref="BoneHalves"/>, a bone's share: its three rows of four, then four that are not read.</summary>
    public const int HalvesPerBone = 16;

    /// <summary>
    /// The matrices that the vertex shader skins with, bone after bone as a "texel" counts them (three to a bone),
    /// clip after clip and frame after frame: each bone's three rows of four values as halves, as the card reads
    /// them, padded to <see cref="HalvesPerBone"/>. Held as halves alone, since the card reads no finer, and a
    /// skeleton's every pose of every clip is held while its units may be shown. They are made once, on whichever
    /// thread first asks, and shared: callers only read them.
    /// </summary>
    public Half[] BoneHalves() => LazyInitializer.EnsureInitialized(ref boneHalves, ref rowsLock, MakeHalves);

    /// <summary>The row of <see cref="BoneHalves"/> at a texel, as floats.</summary>
    public static Vector4 Row(ReadOnlySpan<Half> halves, int texel)
    {
        var at = texel / TexelsPerBone * HalvesPerBone + texel % TexelsPerBone * 4;
        var row = halves.Slice(at, 4);
        return new Vector4((float)row[0], (float)row[1], (float)row[2], (float)row[3]);
    }

    private Half[]? boneHalves;
    private object? rowsLock;

    private Half[] MakeHalves()
    {
        var halves = new Half[TextureWidth * TextureHeight / TexelsPerBone * HalvesPerBone];
        foreach (var clip in Clips)
        {
            var next = clip.PixelSegmentation / TexelsPerBone * HalvesPerBone;
            foreach (var matrix in clip.Frames.SelectMany(frame => frame.Matrices))
            {
                for (var row = 0; row < TexelsPerBone; row++)
                {
                    for (var column = 0; column < 4; column++)
                        halves[next + row * 4 + column] = (Half)matrix[column, row];
                }
                next += HalvesPerBone;
            }
        }
        return halves;
    }
}
