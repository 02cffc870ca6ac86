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

    /// <summary>
    /// The matrices that the vertex shader skins with, three rows of four to a bone, clip after clip and frame after
    /// frame, as a "texel" counts them. Each value is kept to half precision, as a texture of them would hold it. They
    /// are made once, on whichever thread first asks, and shared: callers only read them.
    /// </summary>
    public Vector4[] MatrixRows() => LazyInitializer.EnsureInitialized(ref matrixRows, ref rowsLock, MakeRows);

    private Vector4[]? matrixRows;
    private object? rowsLock;

    private Vector4[] MakeRows()
    {
        var rows = new Vector4[TextureWidth * TextureHeight];
        foreach (var clip in Clips)
        {
            var next = clip.PixelSegmentation;
            foreach (var matrix in clip.Frames.SelectMany(frame => frame.Matrices))
            {
                for (var row = 0; row < TexelsPerBone; row++)
                    rows[next++] = new Vector4(
                        Half(matrix[0, row]),
                        Half(matrix[1, row]),
                        Half(matrix[2, row]),
                        Half(matrix[3, row])
                    );
            }
        }
        return rows;

        static float Half(float value) => (float)(System.Half)value;
    }
}
