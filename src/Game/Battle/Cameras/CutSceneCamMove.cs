using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Slides its node up the road while the convoys drive into a battle.</summary>
public sealed class CutSceneCamMove : Component
{
    public bool IsMoving { get; private set; }

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 400;

    public Vector3 Dir { get; set; } = Vec.Forward;

    public void Move() => IsMoving = true;

    public void Stop() => IsMoving = false;

    protected override void OnCreate()
    {
        ListenerType.StartCutScene.Listen(this, Move);
        ListenerType.StartBattle.Listen(this, Stop);
    }

    protected override void Update()
    {
        if (IsMoving)
            Node.Position += Dir * (Speed * Time.Delta);
    }
}
