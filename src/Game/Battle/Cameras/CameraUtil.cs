namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Helpers for the main camera.</summary>
public static class CameraUtil
{
    /// <summary>Notes the main camera's pose, for <see cref="Reset"/>.</summary>
    public static void InisitalCameraPos()
    {
        if (Camera.Main is { Node: var camera })
            (InitialPose.Instance.Position, InitialPose.Instance.Rotation) = (camera.Position, camera.Rotation);
    }

    public static void Reset(float duration) =>
        ZoomTo(Camera.Main!.Node, InitialPose.Instance.Position, InitialPose.Instance.Rotation, duration)
            .SetEase(Ease.Linear);

    public static Tween ZoomTo(Node node, Vector3 position, Quaternion rotation, float duration)
    {
        var (from, heading) = (node.Position, node.Rotation);
        return Tween.Value(
            node,
            0,
            1,
            duration,
            t =>
                (node.Position, node.Rotation) = (
                    Vector3.Lerp(from, position, t),
                    Quaternion.Slerp(heading, rotation, t)
                )
        );
    }

    /// <summary>Where a world point shows, in the space of a node that covers the screen.</summary>
    public static Vector3 WorldToScreenPoint(Node uiRoot, Vector3 pos) =>
        Camera.Main is { } camera ? (camera.WorldToScreenPoint(pos).XY() - Screen.Size / 2).WithZ(0) : Vector3.Zero;

    /// <summary>The unit vector from a point toward the main camera.</summary>
    public static Vector3 ToCamDir(Vector3 selfPos) =>
        Camera.Main is { } camera ? (camera.Node.Position - selfPos).Normalized() : Vector3.Zero;

    private sealed class InitialPose : Singleton<InitialPose>
    {
        public Vector3 Position { get; set; }
        public Quaternion Rotation { get; set; } = Quaternion.Identity;
    }
}
