namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The camera rig.</summary>
public sealed class VirtualCamController : MonoSingleton<VirtualCamController>
{
    public void EnterHome() { }

    public void EnterBattle() { }

    public void OpenCams(CamsType cams, int index) { }

    public void CloseFreedomCam() { }

    public void OpenFreedomCam() { }

    public void MoveFreedomCam(float moveX, float moveZ, float size) { }

    public bool IsFreedomCamOpend() => false;

    public Vector3 GetFreedomCamPos() => Node.Position + Node.Forward * 10;
}
