namespace RacketRoad.Engine.Graphics;

/// <summary>One pose of a baked clip.</summary>
public sealed class BakedSkinFrame
{
    private Matrix4x4? rootMotionInv;

    /// <summary>Per bone, from the model at rest to the model in this pose.</summary>
    public required Matrix4x4[] Matrices { get; init; }

    /// <summary>Turns the model's forward into the direction that the root moved since the frame before.</summary>
    public Quaternion RootMotionDeltaPositionQ { get; init; } = Quaternion.Identity;

    /// <summary>How far the root moved.</summary>
    public float RootMotionDeltaPositionL { get; init; }
    public Quaternion RootMotionDeltaRotation { get; init; } = Quaternion.Identity;

    public Matrix4x4 RootMotionInv(int rootBoneIndex) =>
        rootMotionInv ??= Matrix4x4.Invert(Matrices[rootBoneIndex], out var inverse) ? inverse : Matrix4x4.Identity;
}
