namespace RacketRoad.Engine.Graphics;

/// <summary>
/// Draws a mesh in one frame of a baked animation. It keeps no time: an animator or a player calls
/// <see cref="Show"/>. Each exposed bone is a child node, named after it, that follows the pose.
/// </summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    private (int Bone, Node Node)[] exposed = [];

    public SkinnedRenderer() => Shadow = ShadowMode.Blob;

    public BakedSkinAnimation? Animation
    {
        get;
        set
        {
            field = value;
            Clip = null;
            if (value is null)
                return;
            BuildJoints(value);
            Show(value.Clips[0], 0);
        }
    }

    public BakedSkinClip? Clip { get; private set; }
    public int Frame { get; private set; }

    /// <summary>Takes the root bone's movement out of the pose, for a player that moves the node by it.</summary>
    public Matrix4x4? RootMotion { get; private set; }

    /// <summary>Where the pose starts in the matrix texture.</summary>
    public int FirstTexel { get; private set; }

    /// <summary>Where the pose that is being faded out starts.</summary>
    public int FadeTexel { get; private set; }

    /// <summary>The share of the current pose; below 1 during a cross-fade.</summary>
    public float Blend { get; private set; } = 1;

    public override Bounds LocalBounds
    {
        get
        {
            var rest = base.LocalBounds;
            var limbs = new Vector3(rest.Radius / 2);
            var all = Animation is null ? rest : rest.Including(Animation.Bounds);
            return new Bounds(all.Min - limbs, all.Max + limbs);
        }
    }

    /// <summary>The node that follows an exposed bone; hang attach points and props on it.</summary>
    public Node Joint(string bone) =>
        Node.Find(bone) ?? throw new ArgumentException($"{Node.Name} has no exposed bone \"{bone}\".", nameof(bone));

    public void Show(BakedSkinClip clip, int frame, bool rootMotion = false)
    {
        Blend = 1;
        if (Animation is not { } animation || (clip == Clip && frame == Frame && rootMotion == RootMotion.HasValue))
            return;
        Clip = clip;
        Frame = frame;
        FirstTexel = clip.PixelSegmentation + frame * animation.TexelsPerFrame;
        RootMotion = rootMotion ? clip.Frames[frame].RootMotionInv(animation.RootBoneIndex) : null;
        PlaceJoints(animation, clip.Frames[frame]);
    }

    /// <summary>Mixes a frame of an earlier clip into the pose just shown, which keeps the share <paramref name="blend"/>.</summary>
    public void FadeFrom(BakedSkinClip clip, int frame, float blend)
    {
        FadeTexel = clip.PixelSegmentation + frame * (Animation?.TexelsPerFrame ?? 0);
        Blend = blend;
    }

    protected override Vector3 Posed(Vertex vertex) =>
        Clip is null
            ? vertex.Position
            : Vector3.Transform(vertex.Position, Clip.Frames[Frame].Matrices[vertex.Skin.First]);

    private void BuildJoints(BakedSkinAnimation animation)
    {
        var joints = new List<(int, Node)>();
        foreach (var (index, bone) in animation.Bones.Index().Where(entry => entry.Item.IsExposed))
        {
            var joint = Node.Find(bone.Name) ?? new Node(bone.Name) { Layer = Node.Layer };
            joint.SetParent(Node);
            joints.Add((index, joint));
        }
        exposed = [.. joints];
    }

    private void PlaceJoints(BakedSkinAnimation animation, BakedSkinFrame frame)
    {
        foreach (var (bone, joint) in exposed)
        {
            if (!joint.Exists())
                continue;
            var pose = animation.Bones[bone].BindposeInv * frame.Matrices[bone];
            if (RootMotion is { } rootMotion)
                pose *= rootMotion;
            joint.LocalPosition = pose.Translation;
            joint.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(pose));
        }
    }
}
