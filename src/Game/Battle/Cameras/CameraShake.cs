namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Where explosions ask for a camera shake. The rig holds still on purpose.</summary>
public static class CameraShake
{
    public static void Shake() { }
}
