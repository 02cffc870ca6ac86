using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Helpers for the main camera.</summary>
public static class CameraUtil
{
    /// <summary>The main camera's place at the first level battle, for <see cref="Reset"/>.</summary>
    public static Vector3 InitialPos
    {
        get => InitialPose.Instance.Position;
        private set => InitialPose.Instance.Position = value;
    }

    /// <summary>Its local Euler angles then.</summary>
    public static Vector3 InitialRotation
    {
        get => InitialPose.Instance.Rotation;
        private set => InitialPose.Instance.Rotation = value;
    }

    public static void InisitalCameraPos()
    {
        if (Camera.Main is { Node: var camera })
            (InitialPos, InitialRotation) = (camera.Position, camera.LocalEulerAngles);
    }

    public static void Reset(float duration) =>
        ZoomTo(Camera.Main!.Node, InitialPos, InitialRotation, duration, Ease.Linear, "", null);

    /// <summary>Moves and turns a node; both tweens carry <paramref name="id"/>, when it is given, so it can stop them.</summary>
    /// <param name="callback">Runs when the turn is complete.</param>
    public static void ZoomTo(
        Node trans,
        Vector3 aimPos,
        Vector3 rotation,
        float duration,
        Ease ease,
        string id,
        Action? callback
    )
    {
        var move = trans.TweenMove(aimPos, duration).SetEase(ease);
        var turn = trans.TweenRotate(rotation, duration).SetEase(ease);
        if (id.Length > 0)
            (move, turn) = (move.SetTarget(id), turn.SetTarget(id));
        if (callback is not null)
            turn.OnComplete(callback);
    }

    /// <summary>
    /// Where a world point shows, from the middle of the screen in whole pixels. The panels' units are the screen's
    /// pixels, so the point is the same in every node that covers the screen.
    /// </summary>
    public static Vector3 WorldToScreenPoint(Node uiTransform, Vector3 pos) =>
        Camera.Main is { } camera
            ? (
                camera.WorldToScreenPoint(pos).XY()
                - new Vector2(MathF.Floor(Screen.Size.X / 2), MathF.Floor(Screen.Size.Y / 2))
            ).WithZ(0)
            : Vector3.Zero;

    /// <summary>The unit vector from a point toward the main camera.</summary>
    public static Vector3 ToCamDir(Vector3 selfPos) =>
        Camera.Main is { } camera ? (camera.Node.Position - selfPos).Normalized() : Vector3.Zero;

    private sealed class InitialPose : Singleton<InitialPose>
    {
        public Vector3 Position { get; set; }
        public Vector3 Rotation { get; set; }
    }
}
