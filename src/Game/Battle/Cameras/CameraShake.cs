using RacketRoad.Engine.Graphics;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>
/// Where explosions ask for a camera shake. The rig holds still on purpose: the request does nothing, and the
/// component keeps its settings without moving the camera.
/// </summary>
public sealed class CameraShake : Component
{
    public static CameraShake? Instance { get; private set; }

    public float ShakeLevel { get; set; } = 3;
    public float SetShakeTime { get; set; } = 0.5f;
    public float ShakeFps { get; set; } = 45;
    public bool IsshakeCamera { get; private set; }
    public float Fps { get; private set; }
    public float ShakeTime { get; private set; }
    public float FrameTime { get; private set; }
    public float ShakeDelta { get; private set; } = 0.005f;
    public Camera? SelfCamera { get; private set; }

    public static void Shake() { }

    public void EnableShake()
    {
        IsshakeCamera = true;
        SelfCamera = Node.Get<Camera>();
        (Fps, ShakeTime, FrameTime, ShakeDelta) = (ShakeFps, SetShakeTime, 0.03f, 0.005f);
    }

    /// <summary>The camera keeps the whole screen, which is the only view it has.</summary>
    public void DisableSelf() => IsshakeCamera = false;

    protected override void OnCreate() => Instance = this;
}
