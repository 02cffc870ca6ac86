using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Physics;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Skills;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens;

/// <summary>
/// Turns the pointer into camera moves and air strikes: a drag pans, the wheel zooms and a tap strikes. A strike is
/// an order that the fight carries out at its next step; it is read while the fight stands still too.
/// </summary>
public sealed class BattleInput
{
    private const float DragThreshold = 1;
    private const float CameraInterval = 0.06f;
    private const float DragFactor = 2;
    private const float PinchFactor = -2;

    /// <summary>Degrees of view per frame that Q and A widen or narrow the free camera by.</summary>
    private const float KeyZoom = 10;

    /// <summary>A notch of the wheel counts as two fingers moving this far apart.</summary>
    private const float PinchPerNotch = 30;

    /// <summary>Just off the screen's lower left corner, where missiles come from; z is the distance from the camera.</summary>
    private static readonly Vector3 LaunchOnScreen = new(-72, -88, 10);

    private bool isTouchingField;
    private bool isSingleMoving;
    private float moveTime;
    private Vector2 movePos;

    // Where the next missile goes. It is kept from battle to battle, one for the road and one for open ground.
    private Vector3 roadPos = new(12, 3, 24.5f);
    private Vector3 openGroundPos = new(50, 3, 274.5f);

    private static VirtualCamController Cameras => VirtualCamController.Instance;

    private static bool IsOnOpenGround => GameMain.Instance.Mode.FightsOnOpenGround;

    /// <summary>Where the next missile goes.</summary>
    public Vector3 Pos => IsOnOpenGround ? openGroundPos : roadPos;

    public static bool DisableRecruitSkill() => !GameMain.Instance.Mode.LendsStrikes;

    /// <summary>Whether a widget of the screen lies under that point, so that the press is the widget's.</summary>
    public static bool IsPointerOverUIObject(Vector2 screenPosition) =>
        UiRoot.Instance.HitTest(screenPosition) is not null;

    /// <summary>Reads the player's taps at the start of every frame of this game, before the fight steps.</summary>
    public static void Listen()
    {
        if (Runtime.Find<BattleInput>() is not null)
            return;
        var input = Runtime.Set(new BattleInput());
        // Made once: a method group given anew each frame would be a new delegate each frame.
        Action read = input.Read;
        Runtime.On(FramePhase.Input, () => Log.Guard(read));
    }

    private static void CheckScaleTouch()
    {
        Cameras.OpenFreedomCam();
        Cameras.MoveFreedomCam(0, 0, Input.Wheel * PinchPerNotch * CameraInterval * PinchFactor);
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

    private void Read()
    {
        if (!StageManager.IsRunning)
            return;
        var panels = UILoadManager.Instance;
        if (panels.GetPanel<UIBattlePause>() is { IsShowing: true } || panels.GetPanel<UIBattleLayer>() is not { } hud)
        {
            EndTouch();
            return;
        }
        var store = hud.GetRecruitSkillData();
        if (store.IsReleaseSkill && !DisableRecruitSkill())
        {
            Mark(Pos);
            Launch();
        }
        else
            ReadPointer(store);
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
        Mark(hit.Point);
        if (store.SkillCount > 0)
            Launch();
    }

    private void Mark(Vector3 point)
    {
        (IsOnOpenGround ? ref openGroundPos : ref roadPos) = point;
        ListenerType.OnUpdateBattlePos.Fire(point);
    }

    /// <summary>Orders a missile from just off the screen's corner to the marked point; the store gives one up.</summary>
    private void Launch()
    {
        var destination = Pos;
        var start = Camera.Main?.ScreenToWorldPoint(LaunchOnScreen) ?? destination;
        FightCommands.Current.Give(new StrikeCommand(start, destination));
        ListenerType.OnBattleRecruit.Fire();
    }
}
