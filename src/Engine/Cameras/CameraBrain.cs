namespace RacketRoad.Engine.Cameras;

/// <summary>
/// Moves the <see cref="Camera"/> on its node to the live virtual camera, blending whenever that changes.
/// It chooses once a frame, after the updates, so switching a shot off and on again disturbs nothing.
/// With no shot active it holds its pose.
/// </summary>
public sealed class CameraBrain : Component
{
    private Vector3 fromPosition;
    private Quaternion fromRotation;
    private float fromFieldOfView;
    private float blendLength;
    private float blended;

    /// <summary>Seconds that the next change of shot takes.</summary>
    public float DefaultBlendTime { get; set; } = 1;

    /// <summary>When set, only shots at or below this node count.</summary>
    public Node? Scope { get; set; }

    /// <summary>The shot shown last.</summary>
    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => blended < blendLength;

    protected override void OnDisable()
    {
        Live = null;
        blendLength = 0;
    }

    // Before the late updates, in which labels and bars follow the world across the screen.
    protected override void Animate()
    {
        if (Choose() is not { } shot || Node.Get<Camera>() is not { } camera)
            return;
        var isNew = shot != Live;
        if (isNew)
            BeginBlend(shot, camera);
        shot.Track(isNew ? float.PositiveInfinity : Time.Delta, camera.View.Aspect);

        blended += Time.Delta;
        var progress = IsBlending ? blended / blendLength : 1;
        var eased = progress * progress * (3 - 2 * progress);
        Node.Position = Vector3.Lerp(fromPosition, shot.Node.Position, eased);
        Node.Rotation = Quaternion.Slerp(fromRotation, shot.Node.Rotation, eased);
        camera.FieldOfView = float.Lerp(fromFieldOfView, shot.FieldOfView, eased);
    }

    private void BeginBlend(VirtualCamera shot, Camera camera)
    {
        (fromPosition, fromRotation, fromFieldOfView) = (Node.Position, Node.Rotation, camera.FieldOfView);
        blendLength = Live is null ? 0 : DefaultBlendTime;
        blended = 0;
        Live = shot;
    }

    private VirtualCamera? Choose()
    {
        VirtualCamera? best = null;
        foreach (var shot in Runtime.Get<ActiveShots>())
        {
            if ((best is null || shot.Priority >= best.Priority) && (Scope is null || shot.Node.IsInside(Scope)))
                best = shot;
        }
        return best;
    }
}
