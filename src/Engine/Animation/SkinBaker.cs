/*
 * Turns each clip into frames that hold one skinning matrix per bone, with the clips laid end to
 * end in one run of texels. Bake is the way in: for each clip BakeClip picks moments with
 * FrameTimes, poses the skeleton with Sample and, under root motion, adds the step from the frame
 * before with MovingFrame. The joints' bounds come last, as they span the frames of all clips.
 */
namespace RacketRoad.Engine.Animation;

/// <summary>Samples keyframed clips into the frames that the graphics card skins with.</summary>
public static class SkinBaker
{
    public const int Fps = 30;

    /// <summary>The shader finds a texel's row by this width.</summary>
    public const int TextureWidth = 1024;

    /// <summary>Bakes the clips; of their events it keeps those that <paramref name="eventIds"/> gives a number.</summary>
    public static BakedSkinAnimation Bake(
        string name,
        Skeleton skeleton,
        IEnumerable<AnimationClip> clips,
        IReadOnlyDictionary<string, int>? eventIds = null
    )
    {
        var baked = new List<BakedSkinClip>();
        var texels = 0;
        foreach (var clip in clips)
        {
            // The running total is where this clip's texels begin, so its own size is added only
            // afterwards: 10 frames of 20 bones move the next clip on by 200 times TexelsPerBone.
            baked.Add(BakeClip(skeleton, clip, texels, eventIds));
            texels += baked[^1].Frames.Length * skeleton.Bones.Count * BakedSkinAnimation.TexelsPerBone;
        }
        var bounds = JointBounds(skeleton, baked);
        // The sphere's radius is measured from the model's origin: a centre 0.5 away and a radius
        // of 1.2 give 1.7. 2500 texels take 3 rows, and so do 2048, as an exact multiple gets a
        // spare one.
        var animation = new BakedSkinAnimation
        {
            Guid = name,
            Name = name,
            Bones = [.. skeleton.Bones.Select((_, index) => BakeBone(name, skeleton, index))],
            Clips = [.. baked],
            Bounds = bounds,
            SphereRadius = MathF.Max(1, bounds.Center.Length() + bounds.Radius),
            TextureWidth = TextureWidth,
            TextureHeight = texels / TextureWidth + 1,
        };
        // The card's rows are made with the clips, on the thread that bakes them, rather than as a copy is first drawn.
        _ = animation.BoneHalves();
        return animation;
    }

    /// <summary>The moments of a clip that become frames.</summary>
    public static float[] FrameTimes(AnimationClip clip)
    {
        // One second gives 30 frames: a loop's run from 0 to 29/30, another clip's from 0 to 1 in
        // steps of 1/29. A clip too short for one frame still gets one, at time 0.
        var count = Math.Max(1, (int)(clip.Length * Fps));

        // A loop's last key is its first frame again; any other clip must come to rest on its last key.
        var step = clip.Length / Math.Max(1, clip.Loop ? count : count - 1);
        return [.. Enumerable.Range(0, count).Select(frame => frame * step)];
    }

    private static BakedSkinBone BakeBone(string animation, Skeleton skeleton, int index)
    {
        var bone = skeleton.Bones[index];
        return new BakedSkinBone
        {
            Name = bone.Name,
            Guid = $"{animation}/{bone.Name}",
            ParentBoneIndex = bone.Parent,
            ChildrenBonesIndices =
            [
                .. Enumerable.Range(0, skeleton.Bones.Count).Where(child => skeleton.Bones[child].Parent == index),
            ],
            IsExposed = bone.IsExposed,
            Bindpose = Matrix4x4.CreateTranslation(-bone.Position),
            BindposeInv = Matrix4x4.CreateTranslation(bone.Position),
        };
    }

    private static BakedSkinClip BakeClip(
        Skeleton skeleton,
        AnimationClip clip,
        int firstTexel,
        IReadOnlyDictionary<string, int>? eventIds
    )
    {
        var times = FrameTimes(clip);
        var frames = new BakedSkinFrame[times.Length];
        var tracks = skeleton.Bones.Select(bone => clip.Tracks.GetValueOrDefault(bone.Name)).ToArray();
        for (var i = 0; i < frames.Length; i++)
        {
            var matrices = Sample(skeleton, tracks, times[i]);
            frames[i] =
                clip.RootMotion && i > 0
                    ? MovingFrame(frames[i - 1].Matrices[0], matrices)
                    : new BakedSkinFrame { Matrices = matrices };
        }
        // Any event on the clip turns IndividualDifferenceEnabled off, even one that eventIds
        // leaves out.
        return new BakedSkinClip
        {
            Name = clip.Name,
            Length = clip.Length,
            Fps = Fps,
            WrapMode = clip.Loop ? BakedSkinWrapMode.Loop : BakedSkinWrapMode.Once,
            Frames = frames,
            PixelSegmentation = firstTexel,
            RootMotionEnabled = clip.RootMotion,
            IndividualDifferenceEnabled = clip.Loop && clip.Events.Count == 0,
            Events = eventIds is null ? [] : BakeEvents(clip, frames.Length - 1, eventIds),
        };
    }

    /// <summary>
    /// An event at the very end would fall past the last frame: at 1 s in a 30-frame clip, 30
    /// becomes 29.
    /// </summary>
    private static BakedSkinAnimEvent[] BakeEvents(
        AnimationClip clip,
        int lastFrame,
        IReadOnlyDictionary<string, int> ids
    ) =>
        [
            .. clip
                .Events.Where(moment => ids.ContainsKey(moment.Name))
                .Select(moment => new BakedSkinAnimEvent(
                    Math.Min((int)(moment.Time * Fps), lastFrame),
                    ids[moment.Name]
                )),
        ];

    private static Matrix4x4[] Sample(Skeleton skeleton, Track?[] tracks, float time)
    {
        var bones = skeleton.Bones;
        var matrices = new Matrix4x4[bones.Count];
        for (var i = 0; i < matrices.Length; i++)
        {
            var bone = bones[i];
            var parentPivot = bone.Parent < 0 ? Vector3.Zero : bones[bone.Parent].Position;
            var rest = new Pose(bone.Position - parentPivot, Quaternion.Identity, Vector3.One);
            var local = (tracks[i]?.At(time, rest) ?? rest).Matrix;
            // Reads the parent's finished matrix, so a parent must come before its children in the
            // skeleton's list.
            matrices[i] = bone.Parent < 0 ? local : local * matrices[bone.Parent];
        }
        // Brings a rest-pose vertex to its bone's origin before the pose moves it, so a bone at
        // rest ends as the identity. It needs a second loop because children build on their
        // parents' matrices without this shift.
        for (var i = 0; i < matrices.Length; i++)
            matrices[i] = Matrix4x4.CreateTranslation(-bones[i].Position) * matrices[i];
        return matrices;
    }

    private static BakedSkinFrame MovingFrame(Matrix4x4 rootBefore, Matrix4x4[] matrices)
    {
        Matrix4x4.Invert(rootBefore, out var undo);
        // The root's move as seen from its previous pose: from z 1 to z 1.5 without a turn, the
        // shift is 0.5 along z. A zero shift has no direction to look in, hence the identity
        // below.
        Matrix4x4.Decompose(matrices[0] * undo, out _, out var turn, out var shift);
        return new BakedSkinFrame
        {
            Matrices = matrices,
            RootMotionDeltaPositionQ = shift == Vector3.Zero ? Quaternion.Identity : Rotations.Look(shift),
            RootMotionDeltaPositionL = shift.Length(),
            RootMotionDeltaRotation = turn,
        };
    }

    private static Bounds JointBounds(Skeleton skeleton, List<BakedSkinClip> clips)
    {
        var bounds = Bounds.Empty;
        foreach (var frame in clips.SelectMany(clip => clip.Frames))
        {
            // A skin matrix takes its bone's rest position to the posed joint, so the bounds cover
            // joints, not the mesh around them.
            for (var i = 0; i < frame.Matrices.Length; i++)
                bounds = bounds.Including(Vector3.Transform(skeleton.Bones[i].Position, frame.Matrices[i]));
        }
        return bounds;
    }
}
