namespace RacketRoad.Engine.Graphics;

/// <summary>A bone of a baked animation.</summary>
public sealed class BakedSkinBone
{
    public required string Name { get; init; }
    public required string Guid { get; init; }

    /// <summary>-1 for none.</summary>
    public required int ParentBoneIndex { get; init; }
    public required int[] ChildrenBonesIndices { get; init; }

    /// <summary>Whether models get a child node that follows it.</summary>
    public bool IsExposed { get; init; }

    /// <summary>From the model at rest into the bone's own space.</summary>
    public required Matrix4x4 Bindpose { get; init; }
    public required Matrix4x4 BindposeInv { get; init; }
}
