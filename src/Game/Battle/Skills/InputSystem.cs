using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Entities;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Physics;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Skills;

/// <summary>Turns the pointer into camera moves and air strikes: a drag pans, the wheel zooms and a tap strikes.</summary>
public sealed class InputSystem(Contexts contexts) : ISystem
{
    private const float DragThreshold = 1;
    private const float CameraInterval = 0.06f;
    private const float DragFactor = 2;
    private const float PinchFactor = -2;

    /// <summary>Degrees of view per frame that Q and A widen or narrow the free camera by.</summary>
    private const float KeyZoom = 10;

    /// <summary>A notch of the wheel counts as two fingers moving this far apart.</summary>
    private const float PinchPerNotch = 30;

    private readonly AirStrike strike = new(contexts);
    private bool isTouchingField;
    private bool isSingleMoving;
    private float moveTime;
    private Vector2 movePos;

    private static VirtualCamController Cameras => VirtualCamController.Instance;

    public static bool DisableRecruitSkill() => !GameMain.Instance.Mode.LendsStrikes;

    /// <summary>Whether a widget of the screen lies under that point, so that the press is the widget's.</summary>
    public static bool IsPointerOverUIObject(Vector2 screenPosition) =>
        UiRoot.Instance.HitTest(screenPosition) is not null;

    public void Execute()
    {
        var panels = UILoadManager.Instance;
        if (panels.GetPanel<UIBattlePause>() is { IsShowing: true } || panels.GetPanel<UIBattleLayer>() is not { } hud)
        {
            EndTouch();
            return;
        }
        var store = hud.GetRecruitSkillData();
        if (store.IsReleaseSkill && !DisableRecruitSkill())
        {
            strike.Mark(strike.Pos);
            strike.Launch();
        }
        else
            ReadPointer(store);
        strike.LandArrivals();
    }

    private static void CheckScaleTouch()
    {
        Cameras.OpenFreedomCam();
        Cameras.MoveFreedomCam(0, 0, Input.Wheel * PinchPerNotch * CameraInterval * PinchFactor);
    }

    private void ReadPointer(RecruitSkillData store)
    {
        // The screen is only hit-tested when the pointer does something: it is a walk over every widget.
        var isOverUi =
            (Input.PointerPressed || Input.Wheel != 0 || isTouchingField)
            && IsPointerOverUIObject(Input.PointerPosition);
        // A press that closed a dialog ends over the field too, and must not spend a missile.
        if (Input.PointerPressed)
            isTouchingField = !isOverUi;
        if (Input.Wheel != 0 && !isOverUi)
            CheckScaleTouch();
        CheckKeys();
        if (isTouchingField && !isOverUi)
        {
            if (Input.PointerReleased && !(isSingleMoving && Cameras.IsFreedomCamOpend()))
                CheckTouch(store);
            else if (Input.PointerHeld && !Input.PointerPressed && Input.PointerDelta.Length() > DragThreshold)
                CheckMoveTouch();
        }
        if (!Input.PointerHeld)
            EndTouch();
    }

    /// <summary>Q and A zoom as a pinch does; W and S move the free camera up and down the road, E and D across.</summary>
    private static void CheckKeys()
    {
        var zoom = (Input.IsHeld(Key.Q) ? KeyZoom : 0) - (Input.IsHeld(Key.A) ? KeyZoom : 0);
        if (zoom != 0)
        {
            Cameras.OpenFreedomCam();
            Cameras.MoveFreedomCam(0, 0, zoom);
        }
        var (x, z) = (Axis(Key.E, Key.D), Axis(Key.W, Key.S));
        if (x != 0 || z != 0)
            Cameras.MoveFreedomCam(x, z, 0);

        static float Axis(Key plus, Key minus) => (Input.IsHeld(plus) ? 1 : 0) - (Input.IsHeld(minus) ? 1 : 0);
    }

    private void EndTouch() => (isTouchingField, isSingleMoving, moveTime, movePos) = (false, false, 0, default);

    private void CheckMoveTouch()
    {
        isSingleMoving = true;
        moveTime += Time.Delta;
        movePos += Input.PointerDelta;
        if (moveTime < CameraInterval)
            return;
        var move = -movePos * DragFactor * moveTime;
        Cameras.MoveFreedomCam(move.X, move.Y, 0);
        (moveTime, movePos) = (0, default);
    }

    private void CheckTouch(RecruitSkillData store)
    {
        if (DisableRecruitSkill() || Camera.Main is not { } camera)
            return;
        if (!Raycaster.Cast(camera.ScreenPointToRay(Input.PointerPosition), out var hit))
            return;
        strike.Mark(hit.Point);
        if (store.SkillCount > 0)
            strike.Launch();
    }
}
