using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Physics;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>A piece of the board: lifts under the pointer, follows it level with the ground and goes back when let go.</summary>
public abstract class BaseDragModel(float liftHeight, float restHeight)
    : Component,
        IPressHandler,
        IHoldHandler,
        IReleaseHandler
{
    private Vector3 startPos;
    private Vector3 grabOffset;

    public bool IsDragging { get; private set; }

    /// <summary>Everything that can be seen of the piece.</summary>
    public Node Model { get; private set; } = null!;

    protected static MergeController Board => MergeController.Instance;

    /// <summary>What the pointer takes hold of; switched off on a piece that cannot be moved.</summary>
    protected Collider Grip { get; private set; } = null!;

    /// <summary>The point at that height which lies under the pointer.</summary>
    public static Vector3 PointerAt(float height)
    {
        const float Reach = 300;
        var ray = Camera.Main!.ScreenPointToRay(Input.PointerPosition);
        return ray.Origin
            + ray.Direction * Math.Min(Reach, (height - ray.Origin.Y) / Math.Min(ray.Direction.Y, -0.01f));
    }

    public void OnPress(PointerEvent pointer)
    {
        if (IsDragging || !Board.CanDrag)
            return;
        Node.KillTweens(complete: true);
        (IsDragging, startPos) = (true, Node.Position);
        grabOffset = startPos - PointerAt(startPos.Y);
        Model.LocalPosition = Vec.Up * liftHeight;
        OnBeginDrag();
    }

    public void OnHold(PointerEvent pointer)
    {
        if (IsDragging && !Board.CanDrag)
            LetGo(dropped: false);
        if (!IsDragging)
            return;
        Follow();
        OnDrag();
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        Follow();
        LetGo(dropped: Board.CanDrag);
    }

    protected void Assemble(Collider grip)
    {
        Model = Node.AddChild(nameof(Model), Vec.Up * restHeight);
        Grip = Node.Add(grip);
        Grip.Enabled = false;
    }

    /// <summary>Ends the drag where the piece is now.</summary>
    protected void Drop() => LetGo(dropped: true);

    protected override void OnCreate() => ListenerType.StartCutScene.Listen(this, LeaveBoard);

    protected abstract void OnBeginDrag();

    protected abstract void OnDrag();

    /// <param name="dropped">False when the drag was called off, and nothing may change.</param>
    protected abstract void OnEndDrag(bool dropped);

    private void Follow() => Node.Position = PointerAt(startPos.Y) + grabOffset;

    private void LetGo(bool dropped)
    {
        IsDragging = false;
        Model.LocalPosition = Vec.Up * restHeight;
        OnEndDrag(dropped);
        Node.Position = startPos;
    }

    /// <summary>From the start of a fight on, the piece no longer follows the board.</summary>
    private void LeaveBoard()
    {
        Grip.Enabled = false;
        CancelInvoke();
        EventBus.Forget(this);
    }
}
