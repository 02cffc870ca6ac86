using RacketRoad.Engine.Cameras;
using RacketRoad.Game.Battle.Cameras;

namespace RacketRoad.Game.Battle.Kinds.Raid;

/// <summary>A raid is filmed from one view beside the train, which the player cannot take over.</summary>
public sealed class TrainCameras(VirtualCamController rig) : FightCameras(rig)
{
    /// <summary>The enemy's anchors of the carriage alongside.</summary>
    private const int FirstCarriageAnchor = 8;

    private readonly VirtualCamera view = rig.ShotsOf(Shots.Raid, fitted: true)[1];

    public override Shot EnemyShot => Shots.Enemy with { Pitch = 57.24f, Yaw = 0.23f };

    public override bool HasFreeCamera => false;

    public override VirtualCamera? Choose(int index) => view;

    /// <summary>The player's blocks and the carriage alongside.</summary>
    public override void FrameFight(FightFraming framing)
    {
        framing.AddMarkers(isPlayer: true);
        framing.AddEnemyAnchors(FirstCarriageAnchor);
    }
}
