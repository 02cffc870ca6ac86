using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Scene;

// The world is left-handed: x right, y up, z forward. Angles are in degrees.
public partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world;
    private bool worldIsStale = true;

    // The turn and scale in the world, kept apart from the matrix: read from many nodes a frame, each would else
    // walk up to the root, and each step of that walk up again for the scales.
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private bool turnIsStale = true;

    // A change above a node reaches it when it is read, not when it is made: a moving block has a few hundred
    // nodes below it, and most are read by the renderer alone. Each node counts the changes of its place in the
    // world (its own pose, its parent's, a new parent), and a read compares the parent's count with the one that
    // its caches were made from, on up the line.
    private int poseChanges;
    private int parentChangesSeen;

    // The scene's count of moves at the last such comparison: while no node of the scene has moved since, the whole
    // line above is known to be as seen. A node that has not yet been in a scene has no count, and compares always.
    private MoveCount? moves;
    private long comparedAtMove = -1;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Unchanged(localPosition, value))
                return;
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (Unchanged(localRotation, value))
                return;
            localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (Unchanged(localScale, value))
                return;
            localScale = value;
            Moved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            CatchUp();
            if (worldIsStale)
                UpdateWorld();
            return world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            CatchUp();
            if (turnIsStale)
                UpdateTurn();
            return worldRotation;
        }
        set => LocalRotation = parent?.ToChildRotation(value) ?? value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down to this node; exact unless a stretched parent is also turned.</summary>
    public Vector3 WorldScale
    {
        get
        {
            CatchUp();
            if (turnIsStale)
                UpdateTurn();
            return worldScale;
        }
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vec.Forward);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vec.Right);

    public Vector3 Up => Rotation.Rotate(Vec.Up);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = parent?.InverseTransformPoint(point) ?? point;
        return Divide(Quaternion.Conjugate(localRotation).Rotate(inParent - localPosition), localScale);
    }

    /// <summary>Back to the parent's origin, unturned and unscaled.</summary>
    public void ResetLocalPose()
    {
        (localPosition, localRotation, localScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        Moved();
    }

    public void LookAt(Vector3 point)
    {
        var direction = point - Position;
        if (!direction.IsNear(Vector3.Zero))
            Forward = direction;
    }

    /// <summary>Turns about this node's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(localRotation * Rotations.Euler(eulerAngles));

    public void RotateAround(Vector3 pivot, Vector3 axis, float degrees)
    {
        var turn = Rotations.AngleAxis(degrees, axis);
        Position = pivot + turn.Rotate(Position - pivot);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    // Views are set to where they already stand every frame; that must not make every node below them stale.
    // Bit for bit, so that a signed zero or a NaN is still written as it comes.
    private static bool Unchanged<T>(T current, T value)
        where T : unmanaged =>
        MemoryMarshal
            .AsBytes(new ReadOnlySpan<T>(in current))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    /// <summary>A child's turn as it looks through this node's negative scales.</summary>
    private Quaternion Mirror(Quaternion turn)
    {
        var scale = WorldScale;
        if (scale is { X: >= 0, Y: >= 0, Z: >= 0 })
            return turn;
        var (x, y, z) = (Maths.Sign(scale.X), Maths.Sign(scale.Y), Maths.Sign(scale.Z));
        return new Quaternion(turn.X * y * z, turn.Y * x * z, turn.Z * x * y, turn.W);
    }

    private Quaternion ToChildRotation(Quaternion worldRotation) =>
        Mirror(Quaternion.Conjugate(Rotation) * worldRotation);

    private void ExpressPoseIn(Node newParent) =>
        (localPosition, localRotation, localScale) = (
            newParent.InverseTransformPoint(Position),
            newParent.ToChildRotation(Rotation),
            Divide(WorldScale, newParent.WorldScale)
        );

    private void UpdateWorld()
    {
        world = Matrix4x4.CreateFromQuaternion(localRotation);
        world.X *= localScale.X;
        world.Y *= localScale.Y;
        world.Z *= localScale.Z;
        world.Translation = localPosition;
        if (parent is not null)
            world *= parent.LocalToWorld;
        worldIsStale = false;
    }

    private void UpdateTurn()
    {
        (worldScale, worldRotation) = parent is null
            ? (localScale, localRotation)
            : (parent.WorldScale * localScale, parent.Rotation * parent.Mirror(localRotation));
        turnIsStale = false;
    }

    /// <summary>This node's place in the world may have changed: its caches, and those of every node below, are stale.</summary>
    private void Moved()
    {
        (worldIsStale, turnIsStale) = (true, true);
        poseChanges++;
        if (moves is not null)
            moves.Count++;
    }

    /// <summary>Marks the caches stale if any node above has changed since they were made.</summary>
    private void CatchUp()
    {
        if (moves is not null && comparedAtMove == moves.Count)
            return;
        if (parent is not null)
        {
            parent.CatchUp();
            if (parent.poseChanges != parentChangesSeen)
            {
                parentChangesSeen = parent.poseChanges;
                (worldIsStale, turnIsStale) = (true, true);
                poseChanges++;
            }
        }
        if (moves is not null)
            comparedAtMove = moves.Count;
    }

    /// <summary>Brings a branch into the count of the scene it joins; what it compared under another count is void.</summary>
    private void JoinMoves(MoveCount? count)
    {
        if (moves == count)
            return;
        (moves, comparedAtMove) = (count, -1);
        foreach (var child in children)
            child.JoinMoves(count);
    }

    /// <summary>How many times a node of a scene has moved. Nodes compare it to know that nothing above them has.</summary>
    private sealed class MoveCount
    {
        public long Count;
    }
}
