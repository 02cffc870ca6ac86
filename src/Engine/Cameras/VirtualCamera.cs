namespace RacketRoad.Engine.Cameras;

/// <summary>A shot: a node's pose and a lens. A <see cref="CameraBrain"/> shows the one activated last.</summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>A higher priority wins over a later activation.</summary>
    public int Priority { get; set; }

    /// <summary>The node turns to face it.</summary>
    public Node? LookAt { get; set; }
    public Vector3 LookOffset { get; set; }

    /// <summary>The node keeps <see cref="FollowOffset"/> from it, in world axes.</summary>
    public Node? Follow { get; set; }
    public Vector3 FollowOffset { get; set; }

    /// <summary>The node keeps its rotation and moves to where the group fills the view.</summary>
    public TargetGroup? Group { get; set; }

    /// <summary>The share of the view's width and height that the group may fill; above 1 crops its margins.</summary>
    public Vector2 GroupFill { get; set; } = Vector2.One;

    /// <summary>Where the group sits within the room that it leaves across the view; see <see cref="ViewPoint.Framing"/>.</summary>
    public Vector2 GroupLean { get; set; }

    /// <summary>Where the node stands from the place that frames the group, in world axes.</summary>
    public Vector3 GroupOffset { get; set; }

    /// <summary>Seconds in which following and framing close most of a gap.</summary>
    public float Damping { get; set; } = 0.6f;

    protected override void OnEnable() => Runtime.Get<ActiveShots>().Add(this);

    protected override void OnDisable() => Runtime.Get<ActiveShots>().Remove(this);

    /// <summary>Moves the node after its targets; an infinite time takes it all the way.</summary>
    internal void Track(float seconds, float aspect)
    {
        const float timeConstantsPerDamping = 3;
        var catchUp = Damping > 0 ? 1 - MathF.Exp(-timeConstantsPerDamping * seconds / Damping) : 1;
        if (WantedPosition(aspect) is { } wanted)
            Node.Position = Vector3.Lerp(Node.Position, wanted, catchUp);
        if (LookAt.Exists() && LookAt.Position + LookOffset - Node.Position is var aim && aim != Vector3.Zero)
            Node.Rotation = Rotations.Look(aim);
    }

    private Vector3? WantedPosition(float aspect)
    {
        if (Group.Exists() && Group.Spheres() is { IsEmpty: false } spheres)
        {
            var spread = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * GroupFill.Y;
            var lens = float.RadiansToDegrees(2 * MathF.Atan(spread));
            var view = new ViewPoint(Node.Position, Node.Rotation, lens, aspect * GroupFill.X / GroupFill.Y);
            return view.Framing(spheres, GroupLean).Position + GroupOffset;
        }
        return Follow.Exists() ? Follow.Position + FollowOffset : null;
    }
}

/// <summary>The virtual cameras that are on, in the order of their activation.</summary>
internal sealed class ActiveShots : List<VirtualCamera>;
