/*
 * Lends the player a camera that starts from the current fight view and stays within bounds
 * measured from it. OpenFreedomCam records that view's position and field of view, and
 * MoveFreedomCam clamps against them, so moves are ignored until it has opened. CloseFreedomCam
 * only switches this camera off.
 */
using RacketRoad.Engine.Cameras;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Cameras;

// The camera that the player pans and zooms during a fight.
public sealed partial class VirtualCamController
{
    private const float OpeningZoom = 12;
    private const float NarrowestView = 20;

    private static readonly Vector3 ReachBack = new(25, 0, 10);
    private static readonly Vector3 ReachAhead = new(30, 0, 40);

    private VirtualCamera freedomCam = null!;
    private bool useFreedomCam;
    private Vector3 camPosition;
    private int camFov;

    private static bool IsStrikeLesson =>
        GameDataMgr.Instance.PlayerData.Stage is var stage
        && (stage == ConstKey.DoubleClickBombGuideLevel.Int() || stage == ConstKey.SingleClickBombGuideLevel.Int());

    public bool IsFreedomCamOpend() => useFreedomCam;

    public Vector3 GetFreedomCamPos() => freedomCam.Node.Position + freedomCam.Node.Forward * 10;

    public void OpenFreedomCam()
    {
        if (useFreedomCam || !FightCameras.HasFreeCamera || IsStrikeLesson)
            return;
        useFreedomCam = true;
        ListenerType.OnBattleCameraMove.Fire();

        var fight = fightCams[currentCamIndex];
        (camPosition, camFov) = (fight.Node.Position, (int)fight.FieldOfView);
        (freedomCam.Node.Position, freedomCam.Node.Rotation) = (camPosition, fight.Node.Rotation);
        // Opens 12 degrees narrower than the fight view: a view of 60 starts at 48 and can widen
        // back to 60.
        freedomCam.FieldOfView = camFov - OpeningZoom;
        // Show walks only the shots list, which leaves this camera out, so it is switched on and
        // off by hand.
        CloseAllCams();
        freedomCam.Node.SetActive(true);
    }

    /// <param name="size">Degrees by which the view widens.</param>
    public void MoveFreedomCam(float moveX, float moveZ, float size)
    {
        if (!useFreedomCam)
            return;
        var node = freedomCam.Node;
        // Flattened so that panning ahead follows the ground instead of the camera's tilt.
        var ahead = (node.Forward with { Y = 0 }).Normalized();
        // A narrower view pans more slowly: at 50 degrees an input of 10 moves 5 units.
        var move = (node.Right * moveX + ahead * moveZ) * freedomCam.FieldOfView / 100;
        // Both reaches have a Y of 0, which pins the camera to its opening height.
        node.Position = Vector3.Clamp(node.Position + move, camPosition - ReachBack, camPosition + ReachAhead);
        freedomCam.FieldOfView = Math.Clamp(freedomCam.FieldOfView + size, NarrowestView, camFov);
    }

    /// <summary>The next <see cref="OpenCams"/> brings a view back.</summary>
    public void CloseFreedomCam()
    {
        useFreedomCam = false;
        freedomCam.Node.SetActive(false);
    }
}
