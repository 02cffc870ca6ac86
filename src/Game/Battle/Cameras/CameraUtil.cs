namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Helpers for the main camera.</summary>
public static class CameraUtil
{
    public static void InisitalCameraPos() { }
}
