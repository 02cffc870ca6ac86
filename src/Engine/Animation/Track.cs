/*
 * Holds the curves that a clip has for one bone or node and lays them over its rest pose; what has
 * no curve stays at rest. The resulting Pose becomes the matrix that SkinBaker chains from parent
 * to child.
 */
namespace RacketRoad.Engine.Animation;

/// <summary>A local position, rotation and scale.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>
    /// Row vectors apply the left factor first: x 1 with scale 2 and a move of 3 lands on 5, not 8.
    /// </summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public static Pose Of(Node node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);

    public static Pose Lerp(in Pose from, in Pose to, float amount) =>
        new(
            Vector3.Lerp(from.Position, to.Position, amount),
            Quaternion.Slerp(from.Rotation, to.Rotation, amount),
            Vector3.Lerp(from.Scale, to.Scale, amount)
        );
}

/// <summary>What one clip does to one bone or node.</summary>
internal sealed class Track
{
    public Curve? Move { get; set; }
    public Curve? Turn { get; set; }
    public Curve? Scale { get; set; }
    public Curve? Place { get; set; }
    public Curve? Face { get; set; }
    public (float From, float To)[]? Shown { get; set; }
    /// <summary>
    /// At reads neither these nor Shown, so baked frames carry neither.
    /// </summary>
    public List<(Action<Node, float> Write, Curve Curve)> Values { get; } = [];

    public Pose At(float time, in Pose rest)
    {
        // Face and Place replace the rest values, while Turn and Move add to them: rest x 2, Place
        // 5 and Move 1 give 6, or 3 without Place.
        var rotation = Face is null ? rest.Rotation : Rotations.Euler(Face.At(time));
        return new Pose(
            (Place?.At(time) ?? rest.Position) + (Move?.At(time) ?? Vector3.Zero),
            Turn is null ? rotation : rotation * Rotations.Euler(Turn.At(time)),
            rest.Scale * (Scale?.At(time) ?? Vector3.One)
        );
    }

    /// <summary>
    /// Null means the track has no say. A span excludes its end, so at time 1 a span from 0 to 1 is
    /// over.
    /// </summary>
    public bool? IsShownAt(float time)
    {
        if (Shown is null)
            return null;
        foreach (var (from, to) in Shown)
        {
            if (time >= from && time < to)
                return true;
        }
        return false;
    }
}
