/*
 * Builds tweens that read and write a node's transform through lambdas, with the node as their
 * target so that KillTweens finds them. Plain moves and scales tween the value itself. Turns,
 * spins, jumps and paths go through Blend, which tweens a number from 0 to 1 and computes the
 * state from the starting one, as their way is not a straight line between two values.
 */
namespace RacketRoad.Engine.Tweening;

/// <summary>Tweens of a node's position, turn and scale.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Indexes into a Vector3, for the axis helpers below.
    /// </summary>
    private const int X = 0;
    private const int Y = 1;
    private const int Z = 2;

    /// <summary>
    /// Writes all three coordinates at each step, so it cannot share the position with a
    /// single-axis tween.
    /// </summary>
    public static Tween TweenMove(this Node node, Vector3 to, float duration) =>
        Tween.To(node, () => node.Position, value => node.Position = value, to, duration);

    public static Tween TweenMoveX(this Node node, float to, float duration) => node.MoveAxis(X, to, duration);

    public static Tween TweenMoveY(this Node node, float to, float duration) => node.MoveAxis(Y, to, duration);

    public static Tween TweenMoveZ(this Node node, float to, float duration) => node.MoveAxis(Z, to, duration);

    public static Tween TweenLocalMove(this Node node, Vector3 to, float duration) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, to, duration);

    public static Tween TweenLocalMoveX(this Node node, float to, float duration) =>
        node.LocalMoveAxis(X, to, duration);

    public static Tween TweenLocalMoveY(this Node node, float to, float duration) =>
        node.LocalMoveAxis(Y, to, duration);

    public static Tween TweenLocalMoveZ(this Node node, float to, float duration) =>
        node.LocalMoveAxis(Z, to, duration);

    public static Tween TweenScale(this Node node, Vector3 to, float duration) =>
        Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, to, duration);

    /// <summary>
    /// Brings all three axes to the same scale; proportions the node had before are not kept.
    /// </summary>
    public static Tween TweenScale(this Node node, float to, float duration) =>
        node.TweenScale(new Vector3(to), duration);

    public static Tween TweenScaleX(this Node node, float to, float duration) => node.ScaleAxis(X, to, duration);

    public static Tween TweenScaleY(this Node node, float to, float duration) => node.ScaleAxis(Y, to, duration);

    /// <summary>Turns to local angles the short way round.</summary>
    public static Tween TweenLocalRotate(this Node node, Vector3 angles, float duration) =>
        Blend(node, duration, () => node.LocalRotation, (from, t) => node.LocalRotation = Turn(from, angles, t));

    /// <summary>Turns to world angles the short way round.</summary>
    public static Tween TweenRotate(this Node node, Vector3 angles, float duration) =>
        Blend(node, duration, () => node.Rotation, (from, t) => node.Rotation = Turn(from, angles, t));

    /// <summary>Turns by so many degrees about the node's own axes, beyond a full turn if need be.</summary>
    public static Tween TweenSpin(this Node node, Vector3 degrees, float duration) =>
        Blend(
            node,
            duration,
            () => node.LocalRotation,
            (from, t) => node.LocalRotation = from * Rotations.Euler(degrees * t)
        );

    /// <summary>Hops to a world position in arcs of that height.</summary>
    public static Tween TweenJump(this Node node, Vector3 to, float height, int jumps, float duration) =>
        Blend(node, duration, () => node.Position, (from, t) => node.Position = Hop(from, to, height, jumps, t))
            .SetEase(Ease.Linear);

    /// <summary>
    /// Height and target are in the parent's space here. Linear replaces the default OutQuad, under
    /// which the first hops would be quicker than the last; now two jumps in one second take half a
    /// second each.
    /// </summary>
    public static Tween TweenLocalJump(this Node node, Vector3 to, float height, int jumps, float duration) =>
        Blend(
                node,
                duration,
                () => node.LocalPosition,
                (from, t) => node.LocalPosition = Hop(from, to, height, jumps, t)
            )
            .SetEase(Ease.Linear);

    /// <summary>Moves on a smooth curve from where the node is through the local points.</summary>
    public static Tween TweenLocalPath(this Node node, IReadOnlyList<Vector3> points, float duration) =>
        Blend<Vector3[]>(
            node,
            duration,
            () => [node.LocalPosition, .. points],
            (path, t) => node.LocalPosition = Spline(path, t)
        );

    /// <inheritdoc cref="Tween.KillAll"/>
    public static void KillTweens(this Node node, bool complete = false) => Tween.KillAll(node, complete);

    /// <summary>
    /// The setter reads the position afresh and replaces one element, so tweens on different axes
    /// can run together and other changes to the remaining axes survive.
    /// </summary>
    private static Tween MoveAxis(this Node node, int axis, float to, float duration) =>
        Tween.To(
            node,
            () => node.Position[axis],
            value => node.Position = node.Position.WithElement(axis, value),
            to,
            duration
        );

    /// <summary>
    /// Works as MoveAxis does, but on the position relative to the parent.
    /// </summary>
    private static Tween LocalMoveAxis(this Node node, int axis, float to, float duration) =>
        Tween.To(
            node,
            () => node.LocalPosition[axis],
            value => node.LocalPosition = node.LocalPosition.WithElement(axis, value),
            to,
            duration
        );

    /// <summary>
    /// Leaves the other two axes of the scale as they are at that moment.
    /// </summary>
    private static Tween ScaleAxis(this Node node, int axis, float to, float duration) =>
        Tween.To(
            node,
            () => node.LocalScale[axis],
            value => node.LocalScale = node.LocalScale.WithElement(axis, value),
            to,
            duration
        );

    /// <summary>Reads a starting state on the first frame, then shows the blend from it at every eased progress.</summary>
    private static Tween Blend<T>(Node node, float duration, Func<T> read, Action<T, float> show)
    {
        // Both lambdas share this variable. The read here only gives it a first value; the one at
        // the start replaces it, so a tween that waits in a sequence begins from where the node is
        // by then. A tween starts once, so a restart blends from the same state again.
        var from = read();
        return Tween.Value(node, 0, 1, duration, t => show(from, t)).OnStart(() => from = read());
    }

    /// <summary>
    /// Slerp takes the shorter arc: from 0 to 270 degrees about one axis it turns 90 degrees
    /// backward. Normalizing keeps rounding errors out of the rotation's length.
    /// </summary>
    private static Quaternion Turn(Quaternion from, Vector3 angles, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, Rotations.Euler(angles), t));

    private static Vector3 Hop(Vector3 from, Vector3 to, float height, int jumps, float t)
    {
        // How far the current hop has come, from 0 to 1. With two jumps, t = 0.25 gives 0.5, where
        // 4 * 0.5 * 0.5 = 1 puts the node at full height; t = 0.5 and t = 1 give 0, on the ground.
        var phase = t * jumps % 1;
        return Vector3.Lerp(from, to, t) + Vec.Up * (4 * height * phase * (1 - phase));
    }

    /// <summary>
    /// A Catmull-Rom curve, which passes through its points. Each stretch between two points gets
    /// an equal share of t, so the node moves faster over longer ones.
    /// </summary>
    private static Vector3 Spline(Vector3[] path, float t)
    {
        // Clamped, so an ease that overshoots holds at the first or last point. With three points,
        // t = 0.75 gives 1.5: halfway from the second point to the third.
        var along = Maths.Clamp01(t) * (path.Length - 1);
        var (index, u) = ((int)along, along % 1);
        var (a, b, c, d) = (Point(index - 1), Point(index), Point(index + 1), Point(index + 2));
        // At u = 0 this is b and at u = 1 it is c, so neighbouring stretches join. The slope at b
        // is half of c - a, which the stretch before shares, so there is no kink.
        return b + 0.5f * u * (c - a + u * (2 * a - 5 * b + 4 * c - d + u * (3 * (b - c) + d - a)));

        // The end points stand in for neighbours beyond the path, which the first and last
        // stretches ask for, as does t = 1.
        Vector3 Point(int i) => path[Math.Clamp(i, 0, path.Length - 1)];
    }
}
