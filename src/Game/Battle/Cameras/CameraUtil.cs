namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Helpers for the main camera.</summary>
public static class CameraUtil
{
    public static void InisitalCameraPos() { }

    /// <summary>Where a world point shows, in the space of a node that covers the screen.</summary>
    public static Vector3 WorldToScreenPoint(Node uiRoot, Vector3 pos) =>
        Camera.Main is { } camera ? (camera.WorldToScreenPoint(pos).XY() - Screen.Size / 2).WithZ(0) : Vector3.Zero;

    /// <summary>The unit vector from a point toward the main camera.</summary>
    public static Vector3 ToCamDir(Vector3 selfPos) =>
        Camera.Main is { } camera ? (camera.Node.Position - selfPos).Normalized() : Vector3.Zero;
}
